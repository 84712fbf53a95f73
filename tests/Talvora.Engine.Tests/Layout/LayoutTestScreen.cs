using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.Layout;

/// <summary>A screen class as the game writes them: fields set with the layout, a method a button calls.</summary>
public sealed class LayoutTestScreen : Component
{
    public Button? goButton;
    public Talvora.Engine.UI.Text? title;
    public GameObject? rowTemplate;
    public List<Graphics.Sprite> styleImage = [];
    public int style;
    public uint speed;
    public readonly List<string> calls = [];

    [Engine.Layout.LayoutField]
    private string _secret = "";

    public string secret => _secret;

    public bool awokeWithFields { get; private set; }

    public void OnGo() => calls.Add("go");

    public void Pick(int number) => calls.Add($"pick {number}");

    protected override void Awake() => awokeWithFields = goButton is not null && title is not null;
}
