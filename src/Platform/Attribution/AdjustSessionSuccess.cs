/*
 * Passed on a worker thread to SessionSuccessDelegate, before the attribution is reported.
 */
namespace Platform.Attribution;

public sealed record AdjustSessionSuccess(string Adid, string Message);
