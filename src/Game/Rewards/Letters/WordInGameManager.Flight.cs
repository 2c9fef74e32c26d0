using System.Collections;
using System.Numerics;

namespace Game.Rewards.Letters;

public sealed partial class WordInGameManager
{
    public const string LetterFake = "LetterFake";
    public const float BarShowSeconds = 3f;
    public const float FlightSeconds = 0.5f;
    public const float CompleteCheckSeconds = 0.5f;

    /// <summary>Flies a copy of a picked letter from its place in the level to slot <paramref name="id"/>.</summary>
    public void SetPosLetterInGame(int id, Vector3 startPos, Sprite? letterSprite)
    {
        // Each pickup restarts both timers, so the bar stays up while letters keep coming.
        StopCoroutine(nameof(DisableWordParent));
        StartCoroutine(nameof(DisableWordParent));
        StopCoroutine(nameof(CheckCompleteWord));
        StartCoroutine(nameof(CheckCompleteWord));

        var slot = listLetterSlotController.Find(s => s != null && s.GetID() == id);
        if (slot == null || wordParentRect == null)
        {
            return;
        }

        var fake = GetFakeLetter();
        if (fake == null)
        {
            slot.CheckCollected();
            return;
        }

        if (fake.Transform.ChildCount > 0 && fake.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } image)
        {
            SetArt(image, letterSprite);
        }

        // Laid out once before it is placed: a rectangle the canvas has never placed would be put back
        // at its anchored spot by the next layout instead of keeping the pickup's point.
        fake.SetActive(true);
        var canvas = wordParentRect.GameObject.GetComponentInParent<Canvas>();
        canvas?.UpdateLayout();
        var at = canvas != null ? canvas.WorldToCanvas(startPos with { Z = 0f }) : new Vector2(startPos.X, startPos.Y);
        fake.Transform.Position = new Vector3(at, 0f);
        fake.Transform.TweenLocalMove(slot.Transform.LocalPosition, FlightSeconds).SetEase(Ease.InCirc).OnComplete(() =>
        {
            fake.Transform.KillTweens();
            fake.SetActive(false);
            if (slot != null)
            {
                slot.CheckCollected();
            }
        });
    }

    /// <summary>An image showing <paramref name="sprite"/> at a quarter of its art size; no sprite leaves it as it is.</summary>
    public static void SetArt(Image image, Sprite? sprite)
    {
        if (sprite is null)
        {
            return;
        }

        image.sprite = sprite;
        if (image.Transform is RectTransform rt)
        {
            rt.anchorMax = rt.anchorMin;
            rt.sizeDelta = image.ArtSize * ArtScale;
        }
    }

    private GameObject? GetFakeLetter()
    {
        foreach (var o in listObjFake)
        {
            if (o != null && o.Name == LetterFake && !o.ActiveSelf)
            {
                return o;
            }
        }

        if (letterFakePrefab == null || wordParentRect == null)
        {
            return null;
        }

        var made = Instantiate(letterFakePrefab, wordParentRect);
        made.Name = LetterFake;
        made.SetActive(false);
        listObjFake.Add(made);
        return made;
    }

    private IEnumerator DisableWordParent()
    {
        if (wordParentRect == null)
        {
            yield break;
        }

        wordParentRect.GameObject.SetActive(true);
        yield return new WaitForSeconds(BarShowSeconds);
        wordParentRect.GameObject.SetActive(false);
    }

    private IEnumerator CheckCompleteWord()
    {
        yield return new WaitForSeconds(CompleteCheckSeconds);
        if (!IsWordComplete())
        {
            yield break;
        }

        foreach (var slot in listLetterSlotController)
        {
            if (slot != null)
            {
                slot.PlayCompleteAim();
            }
        }
    }
}
