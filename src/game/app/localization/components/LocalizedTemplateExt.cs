namespace Pipfall.Game.Localization;

/// <summary>How a template binds what it builds to the active language. The built tree must be injected.</summary>
public static class LocalizedTemplateExt
{
    /// <summary>Binds a label, or the first label inside a button or the like, to a text.</summary>
    public static T Localized<T>(this T node, string key)
        where T : ISceneNode
    {
        var label =
            node.GetInChildren<Label>(includeInactive: true)
            ?? throw new ArgumentException($"{node.SceneObject} holds no label.", nameof(node));
        label.SceneObject.Add(new KeyLocalizationTerminal(key));
        return node;
    }

    /// <summary>The same for an index of <see cref="TextIndex"/>.</summary>
    public static T Localized<T>(this T node, int keyIndex)
        where T : ISceneNode => node.Localized(Lang.GetKeyByIndex(keyIndex));

    /// <summary>In right-to-left languages a label changes sides, a row is reversed, and anything else is flipped.</summary>
    public static T MirroredForRtl<T>(this T node)
        where T : ISceneNode
    {
        node.SceneObject.Add<OnRtlHandler>(
            node.Get<Label>() is not null ? new FlipTextAlignmentOnRtl()
            : node.Get<RowLayout>() is not null ? new ReverseLayoutOnRtl()
            : new FlipScaleOnRtl()
        );
        return node;
    }
}
