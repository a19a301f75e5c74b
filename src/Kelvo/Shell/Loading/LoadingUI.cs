namespace Kelvo.Shell;

/// <summary>Holds the player until the login has succeeded, then fills its bar and hands over to the home screen.</summary>
public sealed class LoadingUI : BaseUI
{
    private const float LoadingSpeed = 2;
    private const float NearlyThere = 0.9f;
    private const float SnapDistance = 0.01f;

    // What a player first hears at a fall, a loss or a win, at the moment a game's end dialog comes.
    private static readonly string[] EndOfGameSounds =
        ["Fall", "crash", "explosion", "gameover", "end_game", "win", "newrecord", "complete_2"];

    private Slider _loadingSlider = null!;
    private Label _loadingText = null!;
    private Button _loginBtn = null!;
    private float _targetValue;
    private bool _loginSuccess;
    private KelvoSdkController? _sdk;

    public void OnTAPTAPSDKLogin() => LoginManager.Instance.SdkLogin();

    protected override Node Layout() =>
        Screen(
            Column(
                Picture("logo", 440),
                Spacer(10),
                Words("App.Name", TextStyles.Score),
                Words("App.Tagline", TextStyles.Bold(44, Palette.Muted))).Spaced(8).Top(470, Metrics.Margin),
            Column(
                _loginBtn = PrimaryButton("Loading.Login", OnTAPTAPSDKLogin, "user").Hidden(),
                _loadingSlider = ProgressBar(height: 32).Hidden(),
                _loadingText = Caption()).Spaced(20).Bottom(280, 220));

    protected override void OnStart() => StartRoutine(BeginOnceLoginStarts());

    // The screen is up before the services that it waits for.
    private IEnumerator<Wait> BeginOnceLoginStarts()
    {
        yield return Wait.Until(() => LoginManager.Instance.IsStarted);
        this.Listen(eEventType.LoginSuccess, OnLoginSuccess);

        // A login that did not succeed, also the one resumed without the player, leaves the button for another try.
        _sdk = KelvoSdkController.Instance;
        _sdk.SdkLoginFailed += OnLoginFailed;
        if (ChannelManager.Instance.Channel != ChannelType.TAPTAP)
        {
            OnLoginSuccess();
        }
        else if (LoginManager.Instance.HasLogin())
        {
            LoginManager.Instance.SdkLogin();
        }
        else
        {
            _loginBtn.Active = true;
        }
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (!_loginSuccess)
        {
            return;
        }

        var step = Time.Delta * LoadingSpeed;
        if (_targetValue < 1 && _targetValue + step >= NearlyThere)
        {
            // The first collection walks everything that starting made, and takes several frames' time. Made here,
            // under the bar, it is not made by whatever first runs out of room later, such as a game's first opening.
            GC.Collect();
        }

        _targetValue = _targetValue + step >= NearlyThere ? 1 : _targetValue + step;
        var value = float.Lerp(_loadingSlider.Value, _targetValue, Math.Clamp(step, 0, 1));
        _loadingSlider.Value = Math.Abs(_targetValue - value) < SnapDistance ? _targetValue : value;

        var percent = (int)(_loadingSlider.Value * 100);
        _loadingText.Text = $"{percent}%";
        if (percent >= 100)
        {
            Runtime.Current.Renderer.EndWarmUp();
            Close();
            UIManager.Instance.OpenUI(UIID.HomeUI);
        }
    }

    protected override void OnDestroyed() => _sdk?.SdkLoginFailed -= OnLoginFailed;

    private void OnLoginFailed() => _loginBtn.Active = !_loginSuccess;

    /// <summary>While the bar fills, the home screen is built and its pictures parsed, so that it opens at once.</summary>
    private static IEnumerator<Wait> PrepareHome()
    {
        yield return Wait.Frame;
        if (UIManager.Instance.Get(UIID.HomeUI) is not HomeUI home)
        {
            yield break;
        }

        yield return Wait.Frame;
        home.Prepare();
        var tiles = ConfigGame.datas.Where(row => row.IsShow != 0).Select(row => Art(row.IconBg));
        _ = Sprite.ParseAhead([.. home.Subtree().OfType<Image>().Select(image => image.Sprite).Concat(tiles).OfType<Sprite>().Distinct()]);

        // Decoded now, each leaves its decoder's garbage to the collection under the bar, not to a first revive's frame.
        yield return Wait.Frame;
        foreach (var name in EndOfGameSounds)
        {
            AssetsManager.Instance.LoadObjectByName<AudioClip>(name)?.DecodeAhead();
        }

        // A piece of music is read whole once to learn its length, which took a game's opening frame 1 ms: read here.
        foreach (var name in AudioManager.Instance.MusicList)
        {
            yield return Wait.Frame;
            _ = AssetsManager.Instance.LoadObjectByName<AudioClip>(name);
        }
    }

    private void OnLoginSuccess()
    {
        EventCenter.RemoveListener(eEventType.LoginSuccess, OnLoginSuccess);
        StartRoutine(PrepareHome());

        // While the bar fills, the graphics driver builds its programs for what the other screens draw.
        if (Art("logo") is { } logo)
        {
            var samples = Runtime.Current.Find<LoadingSamples>();
            Runtime.Current.Renderer.WarmUp(TextStyles.Body.Font, logo, samples is null ? null : samples.Make);
        }

        _sdk?.SdkLoginFailed -= OnLoginFailed;
        (_loginSuccess, _loadingSlider.Active, _loginBtn.Active) = (true, true, false);
    }
}
