using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Content.Panels;

namespace Boomtoss.Game.Screens;

/// <summary>
/// Keeps an eye on the save for the whole run: a save that was damaged and set aside is told once in a notice;
/// while progress cannot be saved a strip at the top of the screen says so and why, and the waiting values are
/// retried after a few seconds and then less and less often; when saving works again the strip says that and goes.
/// </summary>
public sealed class SaveWatch : Component
{
    /// <summary>Real seconds before the first retry of values that could not be written; each failed retry doubles it.</summary>
    public const float RetrySeconds = 5f;
    /// <summary>The longest wait between retries: a file another program holds costs up to a second a try.</summary>
    public const float MaxRetrySeconds = 40f;
    /// <summary>How long "saved again" stays up.</summary>
    public const float RecoveredSeconds = 4f;

    public UiLabel? BannerText;
    public SceneObject? Banner;
    public SceneObject? NoticeParent;

    private bool setAsideTold;
    private bool notSavingShown;
    private float sinceRetry;
    private float retryEvery = RetrySeconds;
    private float recoveredLeft;

    /// <summary>The open notice about a damaged save, if one is up.</summary>
    public SceneObject? Notice { get; private set; }

    /// <summary>Whether the "not being saved" strip is up.</summary>
    public bool ShowsNotSaving => Banner != null && Banner.ActiveSelf && notSavingShown;

    public override void Update()
    {
        var store = World.Settings;
        var problem = store.Problem;
        if (problem is { Kind: SaveProblemKind.NotSaving })
        {
            sinceRetry += Time.UnscaledDeltaTime;
            if (sinceRetry >= retryEvery)
            {
                sinceRetry = 0;
                store.RetryPending();
                problem = store.Problem;
                retryEvery = problem is { Kind: SaveProblemKind.NotSaving } ? MathF.Min(retryEvery * 2, MaxRetrySeconds) : RetrySeconds;
            }
        }

        if (problem is { Kind: SaveProblemKind.DamagedSetAside } && !setAsideTold)
        {
            setAsideTold = true;
            Notice = SystemNoticeTemplate.ShowSetAside(NoticeParent ?? SceneObject, problem.Message, () => Notice = null);
        }

        if (problem is { Kind: SaveProblemKind.NotSaving })
        {
            ShowBanner(problem.Message);
            notSavingShown = true;
            recoveredLeft = 0;
        }
        else if (notSavingShown)
        {
            notSavingShown = false;
            ShowBanner("Progress is being saved again.");
            recoveredLeft = RecoveredSeconds;
        }
        else if (recoveredLeft > 0)
        {
            recoveredLeft -= Time.UnscaledDeltaTime;
            if (recoveredLeft <= 0) Banner?.SetActive(false);
        }
    }

    private void ShowBanner(string text)
    {
        if (BannerText != null && BannerText.Text != text) BannerText.Text = text;
        if (Banner != null && !Banner.ActiveSelf) Banner.SetActive(true);
    }
}
