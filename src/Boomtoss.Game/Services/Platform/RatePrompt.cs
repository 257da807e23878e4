using Boomtoss.Game.Common;
using System.Net;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;

namespace Boomtoss.Game.Services.Platform;

/// <summary>
/// The rating panel's logic: one to five stars on a slider; four or five lead to the store page, two or
/// three to a feedback mail, and the player can ask not to be asked again. A <see cref="RatePanelView"/>
/// draws this state; the controller works without one.
/// </summary>
public sealed class RatePrompt : Component
{
    public const string BadQuestion = "That's bad. Would you like to give us some feedback instead?";
    public const string GoodQuestion = "Awesome! Let's do it!";
    public const string FeedbackButton = "SEND FEEDBACK";
    public const string RateButton = "RATE NOW!";
    public const string MailSubject = "The Tarnvale";
    public const string MailBody = "Hello guy!\r\nPlease comment so we can improve the game better.\r\nThank you!";

    public static RatePrompt? Instance { get => Singleton<RatePrompt>.Get(); set => Singleton<RatePrompt>.Set(value); }

    /// <summary>The don't-ask-again button has not been offered yet in this run.</summary>
    public static bool DontAskAgain
    {
        get => Singleton.GetOrCreate<PromptState>().CheckDontAgain;
        set => Singleton.GetOrCreate<PromptState>().CheckDontAgain = value;
    }

    private sealed class PromptState
    {
        public bool CheckDontAgain = true;
    }

    private int _startCount;
    private float sliderValue;

    public int StarCount => _startCount;
    public float SliderValue => sliderValue;
    public bool IsPanelShown { get; private set; }
    public bool IsNoThanksShown { get; private set; } = true;
    public bool IsDontAgainShown { get; private set; }
    public string QuestionText { get; private set; } = "Enjoying the game? Slide to rate it!";
    public string ConfirmText { get; private set; } = RateButton;
    public string NoThanksText => "NO, THANKS";
    public string DontAgainText => "DON'T ASK AGAIN";

    /// <summary>Raised after every change the panel should show.</summary>
    public event Action? Changed;

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public void EnablePanelRate(bool value)
    {
        IsPanelShown = value;
        Changed?.Invoke();
    }

    /// <summary>The slider moved (the view's slider calls this); an unchanged value does nothing.</summary>
    public void SetSliderValue(float value)
    {
        value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
        if (value == sliderValue) return;
        sliderValue = value;
        SetLevelStart();
    }

    /// <summary>Runs on every slider change.</summary>
    public void SetLevelStart()
    {
        if (!IsNoThanksShown)
        {
            IsNoThanksShown = true;
            IsDontAgainShown = false;
        }
        int stars = StarsFor(sliderValue);
        _startCount = stars;
        ShowStartRate(stars);
    }

    /// <summary>Stars for a slider value: 0.2 wide bands from 2 up, 1 just above 0.01.</summary>
    public static int StarsFor(float v)
    {
        if (v >= 0.8f && v <= 1.0f) return 5;
        if (v >= 0.6f && v < 0.8f) return 4;
        if (v >= 0.4f && v < 0.6f) return 3;
        if (v >= 0.2f && v < 0.4f) return 2;
        if (v > 0.01f && v < 0.2f) return 1;
        return 0;
    }

    public void ShowStartRate(int index)
    {
        _startCount = Math.Clamp(index, 0, 5);
        ChangeText(_startCount);
    }

    public void ChangeText(int startCount)
    {
        if (startCount < 4)
        {
            QuestionText = BadQuestion;
            ConfirmText = FeedbackButton;
        }
        else
        {
            QuestionText = GoodQuestion;
            ConfirmText = RateButton;
        }
        Changed?.Invoke();
    }

    public void RateNow()
    {
        Debug.Log("Rate Now");
        EnablePanelRate(false);
        if (_startCount < 2) return;
        Prefs.SetInt("Rate", 1);
        if (_startCount >= 4)
        {
            var store = ServicesRoot.Instance?.Community?.Url;
            LinkGuard.Open(string.IsNullOrEmpty(store) ? CommunityLinks.AndroidUrl : store);
        }
        else
        {
            SendMail();
        }
    }

    public void NoThanks()
    {
        Debug.Log("No Thanks");
        SetSliderValue(0);
        _startCount = 0;
        if (DontAskAgain)
        {
            DontAskAgain = false;
            IsDontAgainShown = true;
            IsNoThanksShown = false;
        }
        EnablePanelRate(false);
    }

    public void DontShowAgain()
    {
        Debug.Log("DOn't");
        Prefs.SetInt("Rate", 1);
        EnablePanelRate(false);
    }

    /// <summary>The feedback mail link: support address, escaped subject and body.</summary>
    public static string FeedbackMailLink() =>
        "mailto:" + CommunityLinks.SupportMail + "?subject=" + MyEscapeURL(MailSubject) + "&body=" + MyEscapeURL(MailBody);

    public void SendMail() => LinkGuard.Open(FeedbackMailLink());

    /// <summary>Form escaping with spaces as "%20", which mail clients read as spaces (a "+" would stay a "+").</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);
}
