namespace Platform.Ads;

/// <summary>What the consent stand-in's region asks for (the <c>consent</c> launch setting).</summary>
public enum ConsentMode
{
    NotRequired,
    Required,

    /// <summary>The information update fails.</summary>
    Error,

    /// <summary>Consent is required and the form fails to load.</summary>
    FormError,
}
