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
            // Only web addresses leave the game, through the desktop's opener (never a shell).
            Platform.UrlOpener.Of(GameObject.Host).Open(link);
        }
    }
}
