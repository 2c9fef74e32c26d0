namespace Game.Monetization;

public static partial class AnalyticID
{
    /// <summary>
    /// Attribution event tokens. The six fixed ones come from the settings asset when the class is first
    /// used (nothing reads them); the four level and purchase tokens are empty on every store, so the
    /// events keyed by them never leave the game.
    /// </summary>
    public static class AdjustEventToken
    {
        public static string first_open = string.Empty;
        public static string inter_click = string.Empty;
        public static string inter_impression = string.Empty;
        public static string reward_click = string.Empty;
        public static string reward_completed = string.Empty;
        public static string reward_impression = string.Empty;

        static AdjustEventToken()
        {
            var tokens = EngineHost.CurrentOrNull?.Resources.Load<VexlarSettings>(VexlarSettings.GetSettingName)?.adjustEventTokens;
            if (tokens is null)
            {
                return;
            }

            first_open = tokens.first_open;
            inter_click = tokens.inter_click;
            inter_impression = tokens.inter_impression;
            reward_click = tokens.reward_click;
            reward_completed = tokens.reward_completed;
            reward_impression = tokens.reward_impression;
        }

        public static string level_start => StoreToken();

        public static string level_lose => StoreToken();

        public static string level_complete => StoreToken();

        public static string iap => StoreToken();

        // No store of this build has these tokens; the store check stays so a store that gets them has one place to say so.
        private static string StoreToken() => API.IsAmazonStore() ? string.Empty : string.Empty;
    }
}
