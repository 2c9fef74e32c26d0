using System.Collections;
using System.Globalization;
using Platform;

namespace Vexlar.FirebaseService;

// The background pass: dependency check, fetch, defaults, parse. Main-loop steps and worker steps
// alternate; the two worker steps never overlap because the parse waits for the main loop to see the fetch end.
public sealed partial class FirebaseRemote
{
    /// <summary>Main loop, once the dependency check has ended (whatever its outcome).</summary>
    private void Init()
    {
        if (this == null)
        {
            return;
        }

        IsFirebaseInitCompleted = true;
        FetchDataAsync();
        StartCoroutine("WaitGetFirebaseTokenAsync");
    }

    /// <summary>Always a fresh fetch; its completion runs on a worker thread.</summary>
    private void FetchDataAsync() => service!.FetchAsync(TimeSpan.Zero, FetchComplete);

    /// <summary>Worker thread.</summary>
    private void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled)
        {
            ApiDebug("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            _ = fetchTask.Exception;
            ApiDebug("Fetch encountered an error.");
        }
        else if (fetchTask.IsCompleted)
        {
            ApiDebug("Fetch completed successfully!");
        }

        var remote = service!;
        switch (remote.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                ApiDebug("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure:
                if (remote.LastFetchFailureReason == FetchFailureReason.Throttled)
                {
                    ApiDebug("Fetch throttled until " + remote.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                }
                else if (remote.LastFetchFailureReason == FetchFailureReason.Error)
                {
                    ApiDebug("Fetch failed for unknown reason");
                }

                break;
            case LastFetchStatus.Success:
                _ = remote.ActivateAsync();
                ApiDebug(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", Logger.FormatTime(remote.FetchTime)));
                break;
        }

        IsFirebaseFetchCompleted = true;
    }

    private IEnumerator WaitFetchCompleted()
    {
        while (!IsFirebaseFetchCompleted)
        {
            yield return null;
        }

        SetupDefaultConfig();
    }

    /// <summary>Main loop: the defaults as compact JSON, handed to the service; the parse follows on a worker.</summary>
    private void SetupDefaultConfig()
    {
        var defaults = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var entry in Entries)
        {
            defaults[entry.Key] = RemoteJson.Serialize(entry.DefaultOf(this));
        }

        if (OnSetDefault is { } subscribers)
        {
            foreach (var subscriber in subscribers.GetInvocationList())
            {
                try
                {
                    ((Action<Dictionary<string, object?>>)subscriber)(defaults);
                }
                catch (Exception e)
                {
                    log?.Exception(e, "remote defaults subscriber");
                }
            }
        }

        service!.SetDefaultsAsync(defaults, _ => GetRemoteData());
    }

    /// <summary>Worker thread: each key in order into a new live record; a key that cannot be read or parsed keeps its record.</summary>
    private void GetRemoteData()
    {
        var remote = service!;
        foreach (var entry in Entries)
        {
            try
            {
                var text = APIExtention.CorrectString(remote.GetValue(entry.Key).StringValue);
                ApiDebug(string.Format(CultureInfo.InvariantCulture, " FirebaseRemote - key {0}:{1}", entry.Key, text));
                if (string.IsNullOrEmpty(text))
                {
                    continue;
                }

                var record = RemoteJson.Parse(text, entry.Type);
                RemoteBounds.Apply(entry.Key, record, entry.DefaultOf(this), Warn);
                entry.Publish(this, record);
            }
            catch (Exception e)
            {
                // A value of the wrong shape or one that does not fit its type: the record in place stays.
                Warn(string.Format(CultureInfo.InvariantCulture, "remote key {0} could not be read ({1}); the record in place is kept",
                    entry.Key, e.Message.ReplaceLineEndings(" ")));
            }
        }

        RaiseGetDataCompleted();
    }

    private IEnumerator WaitGetFirebaseTokenAsync()
    {
        while (!IsFirebaseGetDataCompleted)
        {
            yield return null;
        }

        if (GetFirebaseConfig().LogFirebaseMessagingToken)
        {
            GetTokenAsync();
        }
    }

    /// <summary>The desktop has no messaging token.</summary>
    private void GetTokenAsync()
    {
    }

    /// <summary>The desktop asks for no notification permission.</summary>
    public void RequestPermissionAsync()
    {
    }

    public void InitializeFCM() => StartCoroutine("WaitGetFirebaseTokenAsync");
}
