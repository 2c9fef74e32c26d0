using System.Collections;
using Game.Screens;
using Quenlit;

namespace Game.Levels.Switches;

/// <summary>
/// An amber pressure gate with flags of its own. Its first press can show a cinematic before it counts; with a
/// timer cap (<see cref="deNut"/>) the gate stays open <see cref="timeOpen"/> seconds after release, the slider
/// counting them down, then closes (its second gate stays open).
/// </summary>
public sealed class controllerRope2 : RopeGate
{
    public GameObject? Rope_2;
    public bool down;
    public bool down1;
    public bool down2;
    public bool down3;
    public bool canSound = true;
    public CameraCinematic? camera2DCinematics;
    public bool isCine;
    public bool firstTime;
    public GameObject? deNut;
    public Slider? timeSlider;
    public float timeOpen = 5f;
    public float t;

    protected override GameObject? SecondGate => Rope_2;

    protected override void Start()
    {
        DetachMarkers();
        camera2DCinematics = GetComponent<CameraCinematic>();
        down = down1 = down2 = down3 = false;
    }

    // A countdown step owed from the last released frame; it runs one frame late.
    private bool countdownDue;

    // The first press's cinematic on its way: the frames the presser stays meanwhile ask for nothing more.
    private Coroutine? request;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        if (tag is not ("Player" or "box"))
        {
            return;
        }

        if (isCine || camera2DCinematics == null)
        {
            SetDown(tag == "Player");
        }
        else if (request is not { IsDone: false })
        {
            request = StartCoroutine(PressRequest(tag == "Player"));
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        if (PressFlags.Set(tag, ref down1, ref down2, ref down3, false))
        {
            canSound = true;
        }

        if (tag == "box")
        {
            isCine = true;
        }
    }

    private IEnumerator PressRequest(bool player)
    {
        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(false);
        camera2DCinematics?.Play();
        yield return WaitForSeconds.Of(1.5f);
        isCine = true;
        SetDown(player);
        yield return WaitForSeconds.Of(4f);
        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(true);
    }

    private void SetDown(bool player)
    {
        if (player)
        {
            down1 = true;
        }
        else
        {
            down3 = true;
        }
    }

    protected override void Update()
    {
        down = down1 || down2 || down3;
        var dt = Time.DeltaTime;
        if (down)
        {
            if (canSound && FarFromOpen())
            {
                AudioManager.TryGetInstance()?.Shot("pushbutton");
                canSound = false;
            }

            Open(dt);
            if (deNut != null)
            {
                t = timeOpen;
                ShowTime(timeOpen);
            }
        }
        else
        {
            Close(dt, gates: deNut == null);
        }

        if (countdownDue)
        {
            CountDownStep(dt);
        }

        countdownDue = !down && deNut != null;
    }

    private void CountDownStep(float dt)
    {
        t -= dt;
        ShowTime(t);
        if (t < 0f)
        {
            t = 0f;
            ShowTime(0f);
            PressFlags.Step(Rope, pos1, Speed * dt);
        }
    }

    private void ShowTime(float value)
    {
        if (timeSlider != null)
        {
            timeSlider.maxValue = timeOpen;
            timeSlider.value = value;
        }
    }
}
