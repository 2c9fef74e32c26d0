/*
 * Keeps the icon in its fire look and places one star effect at the hero. Start finds the heroes
 * by tag and arms the effect, and Update copies the look from ima1 each frame and spends the fire
 * flag once.
 */
using Engine;

#pragma warning disable CS8981 // the older menu names its widget in lower case

namespace Game.Screens.Legacy;

/// <summary>The fire and water icon: shows the fire look, and once puts a star effect at the hero (skipped where there is none).</summary>
public sealed class changeImage : Component
{
    public Image? myImage;
    public Image? ima1;
    public Image? ima2;
    public GameObject? EffectStar;
    public GameObject? Pfire;
    public GameObject? Pwater;
    public GameObject? iconFire;
    public GameObject? iconWater;
    public bool fire;
    public bool water;

    protected override void Start()
    {
        Pfire = GameObject.FindWithTag("Player");
        Pwater = GameObject.FindWithTag("PlayerIce");
        fire = water = true;
    }

    protected override void Update()
    {
        // Looked up until an Image is found, then reused.
        myImage ??= GetComponent<Image>();
        if (myImage != null && ima1 != null)
        {
            myImage.sprite = ima1.sprite;
            myImage.color = ima1.color;
        }

        iconFire?.SetActive(true);
        iconWater?.SetActive(false);
        // The flag is cleared only after the effect is placed, so while the effect or hero is
        // missing the test repeats each frame.
        if (fire && EffectStar != null && Pfire != null)
        {
            Instantiate(EffectStar, Pfire.Transform.Position, Pfire.Transform.Rotation);
            fire = false;
            water = true;
        }
    }
}
