namespace Talvora;

/// <summary>One visited screen with the extra bundles it was opened with.</summary>
public class SceneHistoryItem
{
    public SceneHistoryItem(SceneInfo info, string[] extraDependencies)
    {
        this.info = info;
        this.extraDependencies = extraDependencies;
    }

    public SceneInfo info;
    public string[] extraDependencies;
}
