namespace Talvora.Engine.UI;

/// <summary>Sizes its own element to what its layout group or text asks for (a list's content growing with its rows).</summary>
public sealed class ContentSizeFitter : UIBehaviour, ILayoutController
{
    public FitMode horizontalFit { get; set; }
    public FitMode verticalFit { get; set; }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    protected override void LateUpdate()
    {
        if (LayoutRebuilder.IsOutermostController(rectTransform))
            LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);
    }

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rectTransform, axis) : LayoutUtility.GetPreferredSize(rectTransform, axis);
        RectTransformLayout.SetSizeOnAxis(rectTransform, axis, size);
    }
}
