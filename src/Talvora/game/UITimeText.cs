/*
 * Shows each time that GameManager.OnTimeChanged reports, rounded to one decimal in the invariant
 * culture, so 12.34 reads "12.3s" and 0.5 reads "0.5s" whatever the system's language.
 */
using System.Globalization;

namespace Talvora.UI;

/// <summary>The seconds left, with one decimal and an "s".</summary>
public class UITimeText : UIText
{
    public static string Format(float newTime) => newTime.ToString("#0.0", CultureInfo.InvariantCulture) + "s";

    protected override void Awake()
    {
        base.Awake();
        GameManager.OnTimeChanged += TimeChanged;
    }

    protected override void OnDestroy()
    {
        GameManager.OnTimeChanged -= TimeChanged;
        base.OnDestroy();
    }

    private void TimeChanged(float newTime, float timeAmt) => text = Format(newTime);
}
