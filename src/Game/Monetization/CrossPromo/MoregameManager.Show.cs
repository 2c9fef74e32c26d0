/*
 * Puts the featured game's picture on screen, fills a list with the promoted games and turns
 * clicks into store links. The popup and the list use only what loading has already prepared:
 * featureItem and featureImage for the popup, _moregameCanUse for the list. Each popup or list
 * item carries its game in Infor, and the OnClick overloads read it back from there to build the
 * link.
 */
using System.Numerics;
using Platform;
using Vexlar.Analytics;

namespace Game.Monetization;

// The full-screen promotion, the item list and the clicks.
public sealed partial class MoregameManager
{
    public void ShowMoregameFull(Action<bool> callBack, bool forceFirstTime)
    {
        // This refusal returns without invoking callBack, unlike the missing-data exits below,
        // which answer false. forceFirstTime overrides both the first-run rule and the once-shown
        // rule.
        if ((FullMoregameShowed || openFirstTime) && !forceFirstTime)
        {
            return;
        }

        if (featureImage is null || featureItem is null || moreGameFullPrefab is null)
        {
            callBack?.Invoke(false);
            return;
        }

        var shown = Instantiate(moreGameFullPrefab, Transform).GetComponent<MoreGameFullManager>();
        if (shown is null)
        {
            Log.Error("MoreGame: the popup template has no MoreGameFullManager");
            callBack?.Invoke(false);
            return;
        }

        popup = shown;
        shown.Infor = featureItem;
        shown.ShowMoregame(featureImage, callBack, forceFirstTime, featureItem.Portrait);
        FullMoregameShowed = true;
        TrackingManager.TryGetInstance()?.TrackEvent("Moregame_Impression", new Dictionary<string, object> { ["GameName"] = featureItem.GameName });
    }

    public void LoadMoreGameItem(Transform content)
    {
        if (moreGameItemPrefab is null)
        {
            return;
        }

        var count = 0;
        foreach (var entry in _moregameCanUse)
        {
            var item = Instantiate(moreGameItemPrefab, content).GetComponent<MoregameItemUi>();
            if (item is null)
            {
                continue;
            }

            item.Transform.LocalScale = new Vector3(1f, 1f, 0f);
            item.Infor = entry;
            count++;
            // The content grows by 135 per created item, so three items make it 405 wide; entries
            // whose template lacks the component are not counted.
            if (content is RectTransform rt)
            {
                rt.sizeDelta = new Vector2(135f * count, 150f);
            }

            item.LoadMoregame();
        }
    }

    public void OnClick(MoreGameFullManager item)
    {
        var infor = item.Infor;
        if (infor is null)
        {
            return;
        }

        // A tracking link wins over the store link. Otherwise the prefix is stripped and put back,
        // so GameLink may hold either a full store link or a bare package.
        OpenLink(string.IsNullOrEmpty(infor.AdjustLink) ? StoreLinkPrefix + GetPackage(infor.GameLink) : infor.AdjustLink);
        TrackingManager.TryGetInstance()?.TrackEvent("Moregame_Click", new Dictionary<string, object> { ["GameName"] = infor.GameName });
    }

    public void OnClick(MoregameItemUi item)
    {
        if (item.Infor is { } infor)
        {
            OpenLink(StoreLinkPrefix + GetPackage(infor.GameLink));
        }
    }

    private void OpenLink(string url) => UrlOpener.Of(GameObject.Host).Open(url);
}
