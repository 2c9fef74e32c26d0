using System.Collections;
using Game.Monetization;
using Vexlar;
using Vexlar.FirebaseService;

namespace Game.Core;

/// <summary>Once the remote data are in (however long that takes), shows the update popup when the store lists other versions only.</summary>
public sealed class NewVersionChecker : SingletonBehaviour<NewVersionChecker>
{
    public GameObject? newVersionUpdatePopup;

    protected override void Start() => StartCoroutine("WaitCheckVersion");

    public IEnumerator WaitCheckVersion()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        if (API.NewVersionAvailable() && newVersionUpdatePopup != null)
        {
            Log.Info("the store lists a newer version: update popup shown");
            newVersionUpdatePopup.SetActive(true);
        }
    }
}
