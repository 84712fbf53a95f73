namespace Talvora.UI;

/// <summary>The countdown as a fill that empties; full again at every new question.</summary>
public class UIProgress : UIImage
{
    protected override void Awake()
    {
        base.Awake();
        GameManager.OnTimeChanged += TimeChanged;
        GameManager.OnReset += Refill;
    }

    protected override void OnDestroy()
    {
        GameManager.OnTimeChanged -= TimeChanged;
        GameManager.OnReset -= Refill;
        base.OnDestroy();
    }

    private void TimeChanged(float newTime, float timeAmt) => fillAmount = newTime / timeAmt;

    private void Refill() => fillAmount = 1;
}
