namespace VexlarSDK.Runtime.Ad;

/// <summary>What happened to an ad, as the ad manager reports it.</summary>
public enum AdActionType
{
    AdLoaded = 0,
    AdLoadFailed = 1,
    AdPaid = 2,
    AdImpressionRecorded = 3,
    AdClicked = 4,
    AdFullScreenContentOpened = 5,
    AdFullScreenContentClosed = 6,
    AdFullScreenContentFailed = 7,
}
