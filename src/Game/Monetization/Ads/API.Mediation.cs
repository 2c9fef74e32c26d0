namespace Game.Monetization;

// The launch setting that picks the screens' ad network for one run, over the settings asset's choice.
public sealed partial class API
{
    /// <summary>Launch setting: a <see cref="MediationType"/> name (Admob, IronSource, ...).</summary>
    public const string MediationTypeSetting = "mediation-type";

    private void ApplyMediationOverride()
    {
        if (vexlarSettings is null || !GameObject.Host.Options.Settings.TryGetValue(MediationTypeSetting, out var name))
        {
            return;
        }

        if (Enum.TryParse<MediationType>(name, ignoreCase: false, out var type) && Enum.IsDefined(type) && !int.TryParse(name, out _))
        {
            vexlarSettings.mediationType = type;
            Log.Info("Mediation type for this run: " + type);
        }
        else
        {
            Log.Warning($"{MediationTypeSetting} '{name}' is not one of {string.Join(", ", Enum.GetNames<MediationType>())}; the settings' {vexlarSettings.mediationType} stays");
        }
    }
}
