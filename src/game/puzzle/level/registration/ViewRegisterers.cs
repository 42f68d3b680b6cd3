/*
 * Puts into a scope's container the services that make tile views, present the board and pick
 * tiles, along with the configuration objects they are resolved with. The view services and the
 * presenter are singletons, so their users share the same views, while the picking service is
 * transient and built anew at each resolve.
 */
namespace Pipfall.Game.Puzzle;

/// <summary>Registers the tiles' templates, faces and animations, and the registry of their views.</summary>
public sealed class DominoTileViewRegisterer : ScopeRegisterer
{
    public required DominoTileConfiguration TileConfiguration { get; init; }
    public required DominoTileFaceConfiguration FaceConfiguration { get; init; }
    public required TileAnimationParamsBundle AnimationParamsBundle { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterInstance(TileConfiguration);
        builder.RegisterInstance(FaceConfiguration);
        builder.RegisterInstance(AnimationParamsBundle);
        builder.Register<ITileFaceSystem, TileFaceSystem>(Lifetime.Singleton);
        // One shared instance is needed, since it keeps the views by tile id. Its constructor also
        // takes an IDominoSceneSystem, which the scope must get from another registerer.
        builder.Register<IDominoTileViewSystem, DominoTileViewSystem>(Lifetime.Singleton);
    }
}

/// <summary>Registers the board's presenter.</summary>
public sealed class LanternvaleGameViewControllerRegisterer : ScopeRegisterer
{
    public required IDominoViewLayoutConfiguration LayoutConfiguration { get; init; }

    public override void RegisterTo(IContainerBuilder builder)
    {
        builder.RegisterInstance(LayoutConfiguration);
        builder.Register<IDominoGameViewController, DominoGameViewController>(Lifetime.Singleton);
    }
}

/// <summary>Registers the picking of tiles.</summary>
public sealed class TilePickingSystemRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) =>
        builder.Register<ITilePickingSystem, TilePickingSystem>(Lifetime.Transient);
}
