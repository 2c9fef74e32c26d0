/*
 * Builds and removes a dropdown's option list as ordinary UI objects. Show puts a full-canvas
 * catcher under the outermost canvas, a panel inside it and one item per option; everything hangs
 * below the catcher, so Hide only has to destroy that object.
 */
using System.Numerics;

namespace Engine;

public sealed partial class Dropdown
{
    /// <summary>Opens the option list below the dropdown, on top of its canvas.</summary>
    public void Show()
    {
        if (IsExpanded || options.Count == 0 || Transform is not RectTransform own)
        {
            return;
        }

        var canvas = GetComponentInParent<Canvas>();
        // Walks to the top without stopping, so the last canvas found, the outermost, wins.
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } c)
            {
                canvas = c;
            }
        }

        if (canvas?.RootRect is not { } root)
        {
            return;
        }

        // A full-canvas catcher closes the list on a click outside it.
        list = Make("Dropdown List", root);
        var catcherRect = (RectTransform)list.Transform;
        catcherRect.Stretch();
        // Canvas.Raycast returns only objects holding a Graphic, so the catcher needs an image
        // even though it is clear.
        list.AddComponent<Image>().color = Color.Clear;
        list.AddComponent<DropdownItem>().Bind(this, -1);

        Span<Vector2> corners = stackalloc Vector2[4];
        own.GetWorldCorners(corners);
        var bottomLeft = Corner(corners, root, 0);
        var bottomRight = Corner(corners, root, 3);
        var width = bottomRight.X - bottomLeft.X;
        // Three options at 64 give 200. Items are 60 tall and start 4 below the panel's top, with
        // 4 between them.
        var height = (itemHeight * options.Count) + 8f;

        var panel = Make("Options", catcherRect);
        var panelRect = (RectTransform)panel.Transform;

        // The catcher fills the canvas, so the root's space and the catcher's differ only by its pivot.
        var rootRect = root.rect;
        panelRect.anchorMin = Vector2.Zero;
        panelRect.anchorMax = Vector2.Zero;
        panelRect.pivot = new Vector2(0f, 1f);
        panelRect.sizeDelta = new Vector2(width, height);
        // The anchor is the canvas's bottom-left corner, so the position is measured from there:
        // with rootRect.X at -960, a corner at -200 becomes 760. The extra 4 leaves a gap under
        // the dropdown.
        panelRect.anchoredPosition = new Vector2(bottomLeft.X - rootRect.X, bottomLeft.Y - rootRect.Y - 4f);
        panel.AddComponent<Image>().color = listColor;

        for (var i = 0; i < options.Count; i++)
        {
            var item = Make($"Item {i}", panelRect);
            var r = (RectTransform)item.Transform;
            r.anchorMin = new Vector2(0f, 1f);
            r.anchorMax = new Vector2(1f, 1f);
            r.pivot = new Vector2(0.5f, 1f);
            r.sizeDelta = new Vector2(-8f, itemHeight - 4f);
            r.anchoredPosition = new Vector2(0f, -4f - (i * itemHeight));
            item.AddComponent<Image>().color = i == chosen ? selectedItemColor : itemColor;
            item.AddComponent<DropdownItem>().Bind(this, i);

            var label = Make("Label", r);
            ((RectTransform)label.Transform).Stretch(16f, 0f, 16f, 0f);
            var text = label.AddComponent<Text>();
            text.text = options[i];
            text.fontSize = fontSize;
            text.color = itemTextColor;
            text.alignment = TextAnchor.MiddleLeft;
            // Children are hit before their parent, so a label that took the raycast would be
            // returned instead of the item.
            text.raycastTarget = false;
        }
    }

    public void Hide()
    {
        // The list may already have been destroyed by other means; the field is cleared either
        // way.
        if (list is not null && !list.IsDestroyed)
        {
            Destroy(list);
        }

        list = null;
    }

    private static GameObject Make(string name, RectTransform parent)
    {
        var go = new GameObject(name, new RectTransform());
        go.Transform.SetParent(parent, false);
        go.Layer = parent.GameObject.Layer;
        return go;
    }
}
