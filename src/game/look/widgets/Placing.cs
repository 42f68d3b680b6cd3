namespace Pipfall.Game.Look;

/// <summary>Words that put an element in its tree and in its place. Each returns the element, so that they chain.</summary>
public static class Placing
{
    extension<T>(T element)
        where T : IUiElement
    {
        public T Named(string name) => element.Set(rect => rect.SceneObject.Name = name);

        /// <summary>Keeps the element in a variable without breaking up the description that it is part of.</summary>
        public T Out(out T kept) => kept = element;

        public T Hidden() => element.Set(rect => rect.SceneObject.Active = false);

        public T Holding(params ReadOnlySpan<IUiElement> children)
        {
            foreach (var child in children)
                child.RectTransform.SetParent(element.RectTransform);
            return element;
        }

        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                element.SceneObject.Add(component);
            return element;
        }

        /// <summary>Pins a point of it to the same point of its parent, then moves it; y is up. No layout moves it.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) =>
            element.Set(rect =>
            {
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
                rect.AnchoredPosition = new Vector2(x, y);
                rect.IgnoresLayout = true;
            });

        /// <summary>From the middle of its parent.</summary>
        public T At(float x, float y) => element.At(Anchor.Center, x, y);

        public T Pivot(Vector2 pivot) => element.Set(rect => rect.Pivot = pivot);

        /// <summary>Covers its parent. No layout moves it.</summary>
        public T Fill(Insets insets = default) => element.Set(rect => rect.Stretch(insets));

        /// <summary>Spans its parent's width along the top edge.</summary>
        public T AlongTop(float height, float y = 0) => element.Along(Anchor.Top, height, y);

        /// <summary>Spans its parent's width along the bottom edge.</summary>
        public T AlongBottom(float height, float y = 0) => element.Along(Anchor.Bottom, height, y);

        public T Size(float width, float height) => element.Set(rect => rect.SizeDelta = new Vector2(width, height));

        public T Size(float side) => element.Size(side, side);

        public T Width(float width) => element.Set(rect => rect.Width = width);

        public T Height(float height) => element.Set(rect => rect.Height = height);

        public T MaxWidth(float width) => element.Set(rect => rect.MaxWidth = width);

        /// <summary>Takes a share of the spare room along its row or column.</summary>
        public T Grow(float share = 1) => element.Set(rect => rect.Grow = share);

        /// <summary>Keeps its natural width in a row or column.</summary>
        public T Hug() => element.Set(rect => (rect.Hugs, rect.Grow) = (true, 0));

        /// <summary>Anticlockwise, about its pivot.</summary>
        public T Rotated(float degrees) => element.Set(rect => rect.LocalEulerAngles = new Vector3(0, 0, degrees));

        private T Along(Vector2 edge, float height, float y) =>
            element
                .At(edge, 0, y)
                .Size(0, height)
                .Set(rect => (rect.AnchorMin, rect.AnchorMax) = (edge with { X = 0 }, edge with { X = 1 }));

        private T Set(Action<RectTransform> change)
        {
            change(element.RectTransform);
            return element;
        }
    }

    /// <summary>Puts a component on the element's object, and returns the component.</summary>
    public static T Add<T>(this IUiElement element, T component)
        where T : Component => element.SceneObject.Add(component);

    public static T Pad<T>(this T layout, Insets padding)
        where T : LayoutGroup
    {
        layout.Padding = padding;
        return layout;
    }

    /// <summary>Gathers the children at one of the <see cref="Anchor"/> points instead of in the middle.</summary>
    public static T Align<T>(this T layout, Vector2 anchor)
        where T : LayoutGroup
    {
        layout.Alignment = anchor;
        return layout;
    }
}
