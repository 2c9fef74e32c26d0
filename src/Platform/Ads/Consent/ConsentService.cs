/*
 * Holds one host's consent state and runs the exchange in two steps: Update settles Status, then
 * LoadAndShow puts up the form if Status is Required. Of builds the service on first use and
 * registers it for the input phase, so Run ticks the form, and registers the form for drawing.
 * Both steps answer through callbacks queued on the host's AdSimulation. Accepting the form sets
 * Status to Obtained and writes the file that a later Update reads. Update has to be answered
 * before LoadAndShow is called, because a Status still Unknown counts as needing no form.
 */
using System.Text.Json;

namespace Platform.Ads;

/// <summary>
/// The consent stand-in of one host. The information update answers after the simulated latency: an error
/// (<c>consent=error</c>), else consent obtained when <see cref="FileName"/> in the data folder says so, else
/// required or not as the setting says. A required form is a one-button panel over everything; its acceptance
/// is stored in <see cref="FileName"/>, so later runs need no form.
/// </summary>
public sealed partial class ConsentService : IFrameSystem
{
    /// <summary>not-required (the default), required, error or form-error.</summary>
    public const string ModeSetting = "consent";

    public const string FileName = "consent.json";

    private readonly EngineHost host;
    private readonly AdSimulation sim;

    private ConsentService(EngineHost host)
    {
        this.host = host;
        sim = AdSimulation.Of(host);
        // An unknown setting value does not stop the start: ParseMode logs a warning and falls
        // back to NotRequired, the same as no setting.
        Mode = host.Options.Settings.TryGetValue(ModeSetting, out var mode) ? ParseMode(mode, host.Log) : ConsentMode.NotRequired;
        Form = new ConsentFormView(host);
    }

    public ConsentMode Mode { get; set; }

    /// <summary>
    /// Starts as Unknown, so CanRequestAds is false until an update succeeds or a form is accepted.
    /// A failed update leaves the earlier value in place.
    /// </summary>
    public ConsentStatus Status { get; private set; }

    public bool CanRequestAds => Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>The form on screen, drawn over everything while it waits for the player.</summary>
    public ConsentFormView Form { get; }

    /// <summary>
    /// Looks the service up among the host's systems before building one, so callers on the same
    /// host share one Status and one form. A second instance would tick and draw a form of its own.
    /// </summary>
    public static ConsentService Of(EngineHost host)
    {
        var service = host.GetSystem<ConsentService>();
        if (service is null)
        {
            service = new ConsentService(host);
            host.AddSystem(FramePhase.Input, service);
            host.Rendering.AddSource(service.Form);
        }

        return service;
    }

    public void Run(EngineHost h) => Form.Tick();

    internal void Update(Action<FormError?> callback)
    {
        sim.Request("consent: update");
        sim.After(sim.Latency, () =>
        {
            // Mode is read when the answer runs, not when the request was made, so a change during
            // the latency counts. This check comes before the stored file is looked at, so the
            // error mode fails even for a player who has already consented.
            if (Mode == ConsentMode.Error)
            {
                sim.Answer("consent: update failed");
                callback(new FormError(1, "Consent information could not be updated."));
                return;
            }

            // Stored consent outranks the mode: with the file present, both NotRequired and
            // Required give Obtained. Without it, NotRequired stays NotRequired, and Required or
            // FormError gives Required.
            Status = StoredConsent() ? ConsentStatus.Obtained
                : Mode == ConsentMode.NotRequired ? ConsentStatus.NotRequired : ConsentStatus.Required;
            sim.Answer($"consent: updated {Status}");
            host.Log.Info($"consent: {Status}");
            callback(null);
        });
    }

    internal void LoadAndShow(Action<FormError?> onDismissed)
    {
        sim.Request("consent: load and show form");
        // NotRequired, Obtained and Unknown all end here, with a null error and no form on screen.
        if (Status != ConsentStatus.Required)
        {
            sim.After(0f, () =>
            {
                sim.Answer("consent: no form required");
                host.Log.Info("consent: no form required");
                onDismissed(null);
            });
            return;
        }

        sim.After(sim.Latency, () =>
        {
            // Status stays Required here, so ads remain barred and a later call can try the form
            // again.
            if (Mode == ConsentMode.FormError)
            {
                sim.Answer("consent: form failed to load");
                onDismissed(new FormError(2, "Consent form could not be loaded."));
                return;
            }

            // A null wait means the form stays up until the player accepts; otherwise it accepts
            // itself after Countdown. onDismissed runs from the acceptance, not from the opening.
            Form.Open(sim.AutoClose ? sim.Countdown : null, () =>
            {
                // Set before onDismissed runs, so a callback that asks CanRequestAds already gets
                // true. It also holds for this run when Store cannot write the file.
                Status = ConsentStatus.Obtained;
                Store();
                sim.Answer("consent: form accepted");
                host.Log.Info("consent: form accepted, stored in " + FileName);
                onDismissed(null);
            });
            sim.Record("consent: form shown");
            host.Log.Info("consent: form shown");
        });
    }

    /// <summary>
    /// Null when the host has no data folder; consent is then neither read nor written and lasts
    /// only as long as this service.
    /// </summary>
    private string? FilePath => host.Options.DataDirectory is { } dir ? Path.Combine(dir, FileName) : null;

    private bool StoredConsent()
    {
        if (FilePath is not { } path || !File.Exists(path))
        {
            return false;
        }

        try
        {
            // The kind checks must come before TryGetProperty and GetString, which throw
            // InvalidOperationException on the wrong JSON kind, and the catch below does not cover
            // that. Valid JSON with another content, such as a status of 3, returns false without
            // a warning.
            using var doc = JsonDocument.Parse(BoundedFile.ReadText(path, 4096, "a consent file"));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("status", out var status)
                && status.ValueKind == JsonValueKind.String && status.GetString() == "obtained";
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            host.Log.Warning($"consent: {path} is unreadable ({e.Message}); consent is asked for again");
            return false;
        }
    }

    private void Store()
    {
        if (FilePath is not { } path)
        {
            return;
        }

        try
        {
            // Written beside the target and then moved over it, so a write that breaks off leaves
            // the earlier consent file whole.
            var temp = path + ".tmp";
            File.WriteAllText(temp, "{ \"status\": \"obtained\" }\n");
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Warning($"consent: could not store {path} ({e.Message})");
        }
    }

    private static ConsentMode ParseMode(string mode, Logger log)
    {
        // The match is exact and case-sensitive: "Required" falls to the default branch.
        switch (mode)
        {
            case "not-required":
                return ConsentMode.NotRequired;
            case "required":
                return ConsentMode.Required;
            case "error":
                return ConsentMode.Error;
            case "form-error":
                return ConsentMode.FormError;
            default:
                log.Warning($"consent: {ModeSetting} '{mode}' is not not-required, required, error or form-error; using not-required");
                return ConsentMode.NotRequired;
        }
    }
}
