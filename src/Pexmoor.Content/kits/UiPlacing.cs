namespace Pexmoor.Content;

/// <summary>
/// Sizes and places the parts of a screen. A part starts in its parent's middle; x runs right and y up, and margins
/// run inwards. Pivots stay in the middle, but for a part that grows with its content, which grows away from its edge.
/// </summary>
public static class UiPlacing
{
    extension<T>(T part) where T : Component
    {
        public T At(float x, float y) => part.On(Alignment.Center, x, y);

        /// <summary>Puts the part's middle on a corner or an edge of its parent. Size it first.</summary>
        public T On(Alignment place, float x = 0, float y = 0)
        {
            var rect = part.uiRect;
            Hang(rect, place.Fraction(), Vector2.zero);
            rect.pivot = (0.5f, 0.5f);
            rect.anchoredPosition = Unstretched(rect, (x, y), rect.anchoredPosition);
            return part;
        }

        public T Top(float margin = 0, float x = 0) => part.Inside(Alignment.Top, x, -margin);
        public T Bottom(float margin = 0, float x = 0) => part.Inside(Alignment.Bottom, x, margin);
        public T Left(float margin = 0, float y = 0) => part.Inside(Alignment.Left, margin, y);
        public T Right(float margin = 0, float y = 0) => part.Inside(Alignment.Right, -margin, y);
        public T TopLeft(float left = 0, float top = 0) => part.Inside(Alignment.TopLeft, left, -top);
        public T TopRight(float right = 0, float top = 0) => part.Inside(Alignment.TopRight, -right, -top);
        public T BottomLeft(float left = 0, float bottom = 0) => part.Inside(Alignment.BottomLeft, left, bottom);
        public T BottomRight(float right = 0, float bottom = 0) => part.Inside(Alignment.BottomRight, -right, bottom);

        public T Size(float side) => part.Size(side, side);
        public T Size(float width, float height) => part.Width(width).Height(height);
        public T Width(float width) => part.Resize(Axis.Horizontal, width);
        public T Height(float height) => part.Resize(Axis.Vertical, height);

        public T Fill(float margin = 0) => part.Wide(margin).Tall(margin);

        public T Fill(float left, float top, float right, float bottom) =>
            part.Stretch(Axis.Horizontal, left, right).Stretch(Axis.Vertical, bottom, top);

        /// <summary>As wide as the parent, less a margin on either side.</summary>
        public T Wide(float margin = 0) => part.Stretch(Axis.Horizontal, margin, margin);

        public T Tall(float margin = 0) => part.Stretch(Axis.Vertical, margin, margin);

        /// <summary>As large as its text or its children; a text shrinks to stay within the limit.</summary>
        public T Fit(float maxWidth = float.PositiveInfinity)
        {
            var fitter = part.Ensure<T, SizeFitter>();
            (fitter.fitsWidth, fitter.fitsHeight, fitter.maxWidth) = (true, true, maxWidth);
            return part;
        }

        /// <summary>Takes a share of what its row or column has to spare.</summary>
        public T Flexible(float share = 1)
        {
            part.Ensure<T, LayoutElement>().flexible = share;
            return part;
        }

        /// <summary>Keeps its own place in a row, column, grid or pill.</summary>
        public T Floating()
        {
            part.Ensure<T, LayoutElement>().ignoreLayout = true;
            return part;
        }

        public T Padded(Padding padding) => part.Set(_ => part.Require<LayoutGroup>().padding = padding);

        /// <summary>Where a text's words, or a layout's children, sit in its rectangle.</summary>
        public T Align(Alignment alignment)
        {
            part.GetComponent<Text>()?.alignment = alignment;
            part.GetComponent<LayoutGroup>()?.alignment = alignment;
            return part;
        }

        public T Scaled(float scale) => part.Set(_ => part.transform.localScale = Vector3.one * scale);

        /// <summary>Counter-clockwise.</summary>
        public T Turned(float degrees) => part.Set(_ => part.transform.localEulerAngles = new Vector3(0, 0, degrees));

        private T Inside(Alignment place, float x, float y) =>
            part.Set(_ => Hang(part.uiRect, place.Fraction(), (x, y)));

        // The edge by which the part was placed stays where it is.
        private T Resize(Axis axis, float size)
        {
            var rect = part.uiRect;
            StopFitting(rect, axis);
            if (IsStretched(rect, axis))
            {
                rect.anchorMin = rect.anchorMin.With(axis, 0.5f);
                rect.anchorMax = rect.anchorMax.With(axis, 0.5f);
                rect.anchoredPosition = rect.anchoredPosition.With(axis, 0);
            }
            var edge = rect.anchoredPosition - (rect.pivot - rect.anchorMin) * rect.sizeDelta;
            rect.sizeDelta = rect.sizeDelta.With(axis, size);
            var position = edge + (rect.pivot - rect.anchorMin) * rect.sizeDelta;
            rect.anchoredPosition = rect.anchoredPosition.With(axis, position.Along(axis));
            return part;
        }

        private T Stretch(Axis axis, float low, float high)
        {
            var rect = part.uiRect;
            StopFitting(rect, axis);
            rect.anchorMin = rect.anchorMin.With(axis, 0);
            rect.anchorMax = rect.anchorMax.With(axis, 1);
            rect.SetOffsets(rect.offsetMin.With(axis, low), rect.offsetMax.With(axis, -high));
            return part;
        }
    }

    private static TComponent Ensure<T, TComponent>(this T part)
        where T : Component where TComponent : Component, new() =>
        part.GetComponent<TComponent>() ?? part.sceneObject.AddComponent<TComponent>();

    // An axis along which the rectangle is stretched stays as it is.
    private static void Hang(UIRect rect, Vector2 anchor, Vector2 offset)
    {
        var fitter = rect.GetComponent<SizeFitter>();
        var pivot = new Vector2(
            fitter is { fitsWidth: true } ? anchor.x : rect.pivot.x,
            fitter is { fitsHeight: true } ? anchor.y : rect.pivot.y);
        var position = Unstretched(rect, offset + (pivot - anchor) * rect.sizeDelta, rect.anchoredPosition);
        (rect.anchorMin, rect.anchorMax) =
            (Unstretched(rect, anchor, rect.anchorMin), Unstretched(rect, anchor, rect.anchorMax));
        (rect.pivot, rect.anchoredPosition) = (pivot, position);
    }

    private static Vector2 Unstretched(UIRect rect, Vector2 wanted, Vector2 kept) => new(
        IsStretched(rect, Axis.Horizontal) ? kept.x : wanted.x, IsStretched(rect, Axis.Vertical) ? kept.y : wanted.y);

    private static bool IsStretched(UIRect rect, Axis axis) => rect.anchorMin.Along(axis) != rect.anchorMax.Along(axis);

    private static void StopFitting(UIRect rect, Axis axis)
    {
        if (rect.GetComponent<SizeFitter>() is { } fitter)
        {
            fitter.fitsWidth &= axis != Axis.Horizontal;
            fitter.fitsHeight &= axis != Axis.Vertical;
        }
    }
}
