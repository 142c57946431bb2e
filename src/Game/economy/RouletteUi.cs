using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The roulette's three buttons: stop while the belt runs, retry and validate once it has stopped.</summary>
public class RouletteUi : QuarnBehaviour
{
    public Button? bValidate;
    public Button? bRetry;
    public Button? bStop;

    private bool _listening;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_listening || bRetry == null)
        {
            return;
        }

        // A retry offers a rewarded advertisement; the belt goes on whatever its result.
        _listening = true;
        bRetry.Clicked.AddListener(AskRewarded);
    }

    public void EnableStop(bool on) => Show(bStop, on);

    public void EnableBut(bool on)
    {
        Show(bRetry, on);
        Show(bValidate, on);
    }

    private static void Show(Button? button, bool on)
    {
        if (button != null)
        {
            button.Object.SetActive(on);
        }
    }

    private void AskRewarded() => quarnManager.adsManager.ShowRewarded(IgnoreResult);

    private static void IgnoreResult(bool watched)
    {
    }
}
