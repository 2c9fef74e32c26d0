using Engine;

namespace Game.Core.Widgets;

/// <summary>One toast line; its animation decides how long it stays and calls <see cref="Disable"/> at the end.</summary>
public sealed class ToastDisplayItemController : Component
{
    public Animator? animator;
    public Text? toastText;
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;

    public void ShowToast(string[] mess)
    {
        SetToastText(mess);
        animator?.SetTrigger("open");
    }

    public void SetToastText(string[] mess)
    {
        if (toastText != null)
        {
            toastText.text = mess.Length > 0 ? mess[0] : string.Empty;
        }
    }

    public void Disable() => GameObject.SetActive(false);
}
