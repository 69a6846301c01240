using System.Collections;
using Barnhaul.Engine;

namespace Barnhaul.Game;

/// <summary>
/// A loading panel whose bar fills for 4 s of real time, then closes itself (a panel named
/// "MainLoading" stays with its bar stopped).
/// </summary>
public sealed class loadingscreen1 : Behaviour
{
    public Image? loadingBar;
    public float currCountdownValue;
    public bool coolingDown;
    public float waitTime = 10f;
    WaitForSecondsRealtime? halfSecond;

    public override void OnEnable()
    {
        waitTime = 10f;
        StartCoroutine(StartCountdown());
        coolingDown = true;
        if (loadingBar != null) loadingBar.FillAmount = 0f;
    }

    public override void Update()
    {
        if (coolingDown && loadingBar != null) loadingBar.FillAmount += 2f / waitTime * Time.DeltaTime;
    }

    public IEnumerator StartCountdown()
    {
        halfSecond ??= new WaitForSecondsRealtime(0.5f);
        currCountdownValue = 10f;
        while (currCountdownValue > 2f)
        {
            yield return halfSecond;
            currCountdownValue--;
        }
        if (GameObject.Name != "MainLoading") GameObject.SetActive(false);
        coolingDown = false;
        yield return null;
    }
}
