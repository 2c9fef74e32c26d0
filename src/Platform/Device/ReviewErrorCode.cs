/*
 * The result StoreReview hands to a review request's callback; ErrorRequestingFlow comes with a
 * null ReviewInfo.
 */
namespace Platform;

public enum ReviewErrorCode
{
    NoError = 0,
    ErrorRequestingFlow = 1,
}
