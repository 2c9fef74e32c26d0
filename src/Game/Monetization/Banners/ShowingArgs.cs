namespace Game.Monetization;

/// <summary>The one argument of a banner-showing post, made once: its listeners only read it.</summary>
internal static class ShowingArgs
{
    public static readonly object[] Shown = [true];

    public static readonly object[] Hidden = [false];
}
