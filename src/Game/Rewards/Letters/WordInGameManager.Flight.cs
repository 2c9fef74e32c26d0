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
        BarTimer.Start(BarShowSeconds);
        StopCoroutine(nameof(CheckCompleteWord));
        CompleteTimer.Start(CompleteCheckSeconds);

        var slot = SlotOf(id);
        if (slot == null || wordParentRect == null)
        {
            return;
        }

        var flight = GetFlight();
        if (flight == null)
        {
            slot.CheckCollected();
            return;
        }

        var fake = flight.Fake;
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
        flight.Fly(slot.Transform.LocalPosition, slot);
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

    private LetterSlotController? SlotOf(int id)
    {
        foreach (var s in listLetterSlotController)
        {
            if (s != null && s.GetID() == id)
            {
                return s;
            }
        }

        return null;
    }

    private LetterFlight? GetFlight()
    {
        foreach (var f in flights)
        {
            if (f.Fake != null && f.Fake.Name == LetterFake && !f.Fake.ActiveSelf)
            {
                return f;
            }
        }

        return MakeFlight();
    }

    /// <summary>A new copy, off, under the bar; null without a template or a bar.</summary>
    private LetterFlight? MakeFlight()
    {
        if (letterFakePrefab == null || wordParentRect == null)
        {
            return null;
        }

        var made = Instantiate(letterFakePrefab, wordParentRect);
        made.Name = LetterFake;
        made.SetActive(false);
        listObjFake.Add(made);
        var flight = new LetterFlight(made);
        flights.Add(flight);
        return flight;
    }

    /// <summary>A copy for each letter the level shows, made with the level, so picking them up in a row instantiates nothing.</summary>
    private void PrepareFlights(int letters)
    {
        while (flights.Count < letters && MakeFlight() != null)
        {
        }
    }

    private void ShowBar()
    {
        if (wordParentRect != null)
        {
            wordParentRect.GameObject.SetActive(true);
        }
    }

    private void DisableWordParent()
    {
        if (wordParentRect != null)
        {
            wordParentRect.GameObject.SetActive(false);
        }
    }

    private void CheckCompleteWord()
    {
        if (!IsWordComplete())
        {
            return;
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
