using Engine;

namespace Game.Core.Widgets;

/// <summary>Opens the link under the pointer in the rich text of its object.</summary>
public sealed class LinkOpener : Component, IPointerClickHandler
{
    public Camera? maincam;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (GetComponent<Text>() is { } text && text.LinkAt(eventData.Position) is { } link)
        {
            // The desktop has no browser hand-off yet: the request is logged for the player and for tests.
            Log.Info("open link " + link);
        }
    }
}
