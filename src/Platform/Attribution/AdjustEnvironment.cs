/*
 * Names are recorded in lower case at start, so renaming one changes the record.
 */
namespace Platform.Attribution;

public enum AdjustEnvironment
{
    Sandbox,
    Production,
}
