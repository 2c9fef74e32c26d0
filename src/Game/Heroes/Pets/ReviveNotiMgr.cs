namespace Vexlar;

/// <summary>The note that a pet revived the hero, with the red or the blue pet.</summary>
public sealed class ReviveNotiMgr : SingletonBehaviour<ReviveNotiMgr>
{
    public GameObject? petRed;
    public GameObject? petBlue;
    public GameObject? revivePanel;
    public Text? textRevive;

    public void ShowReviveNoti(bool isRed)
    {
        revivePanel?.SetActive(true);
        petRed?.SetActive(isRed);
        petBlue?.SetActive(!isRed);
    }
}
