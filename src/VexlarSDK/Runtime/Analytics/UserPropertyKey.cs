/*
 * Names the user properties; adapters receive the member name as text, so renaming a member
 * changes the property sent.
 */
namespace VexlarSDK.Runtime.Analytics;

public enum UserPropertyKey
{
    current_level = 0,
    current_play_mode = 1,
    session_in_day = 2,
    res_coin = 3,
    res_gem = 4,
    res_life = 5,
    res_booster = 6,
    week_day = 7,
    session = 8,
    active_day = 9,
}
