using Engine;
using Vexlar;

namespace Game.Core.Widgets;

/// <summary>Shows every <c>ShowToast</c> message on a line of its own; lines are made on demand and reused once their animation ends.</summary>
public sealed class ToastMgr : SingletonBehaviour<ToastMgr>
{
    public Transform? posSpawnToast;
    public ToastDisplayItemController? toastDisplayItemPrefab;
    public List<ToastDisplayItemController> listToastDisplayItem = [];

    private readonly Action<object?, object[]?> listener;

    public ToastMgr() => listener = (sender, payload) => ShowToastEventRegisterListener(sender as Component, payload);

    protected override void OnEnable() => EventDispatcher.RegisterListener(EventID.ShowToast, listener);

    protected override void OnDisable() => EventDispatcher.RemoveListener(EventID.ShowToast, listener);

    public void ShowToastEventRegisterListener(Component? sender, object[]? payload)
    {
        if (payload is null || payload.Length == 0)
        {
            return;
        }

        // Posters send text; anything else shows as its text form rather than being dropped.
        var mess = new string[payload.Length];
        for (var i = 0; i < payload.Length; i++)
        {
            mess[i] = payload[i]?.ToString() ?? string.Empty;
        }

        Show(mess);
    }

    public void Show(string[] mess)
    {
        // One line a toast in the log, so a headless run shows what the player was told.
        Log.Info("toast: " + string.Concat(mess));
        if (GetToastDisplayItem() is { } item)
        {
            item.GameObject.SetActive(true);
            item.ShowToast(mess);
        }
    }

    public ToastDisplayItemController? GetToastDisplayItem()
    {
        foreach (var item in listToastDisplayItem)
        {
            if (item != null && !item.GameObject.ActiveInHierarchy)
            {
                return item;
            }
        }

        if (toastDisplayItemPrefab == null)
        {
            return null;
        }

        var made = Instantiate(toastDisplayItemPrefab, posSpawnToast);
        listToastDisplayItem.Add(made);
        return made;
    }
}
