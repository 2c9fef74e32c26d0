using System.Numerics;

namespace Engine;

/// <summary>
/// A horizontal scroll view of pages, one viewport wide each: the content's active children are the pages, laid
/// side by side. Releasing a drag snaps to the nearest page, or to the next one in the direction of a quick swipe.
/// </summary>
public sealed class PagedScrollView : ScrollRect, ILayoutArranger
{
    /// <summary>Lay the pages out one viewport wide each (off: the content is arranged by hand).</summary>
    public bool layoutPages = true;

    /// <summary>Canvas units per second past which a release turns the page in the swipe's direction.</summary>
    public float swipeVelocity = 600f;

    /// <summary>How fast the snap closes in (per second, unscaled).</summary>
    public float snapSpeed = 12f;

    public UIEvent<int> onPageChanged = new();

    /// <summary>The page shown when the view starts.</summary>
    public int startPage;

    private int current;
    private int target = -1;

    public PagedScrollView()
    {
        vertical = false;
        inertia = false;
        movementType = ScrollMovement.Clamped;
    }

    public int PageCount
    {
        get
        {
            if (content is null)
            {
                return 0;
            }

            var n = 0;
            for (var i = 0; i < content.ChildCount; i++)
            {
                if (content.GetChild(i).GameObject.ActiveSelf)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>The page the view shows or is snapping to.</summary>
    public int CurrentPage => current;

    public bool IsSnapping => target >= 0;

    private float PageWidth => ViewRect().Width;

    /// <summary>Turns to a page (clamped), sliding there or jumping at once.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        var count = PageCount;
        if (count == 0)
        {
            return;
        }

        page = Math.Clamp(page, 0, count - 1);
        SetCurrent(page);
        velocity = Vector2.Zero;
        if (animate && content is not null)
        {
            target = page;
        }
        else
        {
            target = -1;
            if (content is not null)
            {
                content.anchoredPosition = content.anchoredPosition with { X = PagePosition(page) };
            }
        }
    }

    public void NextPage() => GoToPage(current + 1);

    public void PreviousPage() => GoToPage(current - 1);

    public override void OnBeginDrag(PointerEventData eventData)
    {
        target = -1;
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        var w = PageWidth;
        if (content is null || w <= 0f)
        {
            return;
        }

        var exact = -content.anchoredPosition.X / w;
        var page = (int)MathF.Round(exact);
        if (velocity.X < -swipeVelocity && exact > current - 0.5f)
        {
            page = (int)MathF.Floor(exact) + 1;
        }
        else if (velocity.X > swipeVelocity && exact < current + 0.5f)
        {
            page = (int)MathF.Ceiling(exact) - 1;
        }

        GoToPage(page);
    }

    void ILayoutArranger.Arrange(RectTransform rt)
    {
        if (!layoutPages || content is null)
        {
            return;
        }

        // A viewport inside this object is resolved first, so the pages take this frame's width.
        if (View is { } view && !ReferenceEquals(view, rt) && ReferenceEquals(view.Parent, rt))
        {
            view.ApplyLayout(rt.rect);
        }

        var w = PageWidth;
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        var n = 0;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is RectTransform page && page.GameObject.ActiveSelf)
            {
                page.anchorMin = Vector2.Zero;
                page.anchorMax = new Vector2(0f, 1f);
                page.pivot = new Vector2(0f, 0.5f);
                page.anchoredPosition = new Vector2(n * w, 0f);
                page.sizeDelta = new Vector2(w, 0f);
                n++;
            }
        }

        content.sizeDelta = new Vector2(n * w, 0f);
    }

    protected override void Start()
    {
        if (startPage > 0)
        {
            GoToPage(startPage, animate: false);
        }
    }

    protected override void Coast(float dt)
    {
        if (target < 0 || IsDragging || content is null)
        {
            base.Coast(dt);
            return;
        }

        var to = PagePosition(target);
        var p = content.anchoredPosition;
        var x = Mathf.Lerp(p.X, to, 1f - MathF.Exp(-snapSpeed * dt));
        if (MathF.Abs(x - to) < 0.5f)
        {
            x = to;
            target = -1;
        }

        content.anchoredPosition = p with { X = x };
    }

    private float PagePosition(int page) => -page * PageWidth;

    private void SetCurrent(int page)
    {
        if (page == current)
        {
            return;
        }

        current = page;
        onPageChanged.Invoke(page);
    }
}
