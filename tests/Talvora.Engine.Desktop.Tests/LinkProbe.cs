using Talvora.Engine.Input;
using Talvora.Engine.Scenes;
using EngineText = Talvora.Engine.UI.Text;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>Writes the id of the link under each click on its text ("none" between words) into the status line.</summary>
public sealed class LinkProbe : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        var link = GetComponent<EngineText>()!.FindLinkAt(eventData.position);
        var status = gameObject.transform.parent!.Find("Status")!.gameObject.GetComponent<EngineText>()!;
        status.text = "link: " + (link?.Id ?? "none");
    }
}
