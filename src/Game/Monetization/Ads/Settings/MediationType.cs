/*
 * Selects the ad mediation network; IronScrManager fills the facade's slot only for IronSource.
 */
namespace Game.Monetization;

public enum MediationType
{
    None = 0,
    Admob = 1,
    Applovin = 2,
    IronSource = 3,
}
