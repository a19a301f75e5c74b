namespace Kelvo.Framework;

[Flags]
public enum UICommonAniType : byte
{
    Scale = 1,
    Alpha = 2,
    Position = 4,
}

/// <summary>Where a dialog's window comes from and goes to in the position effect.</summary>
public sealed record AniPosition(
    Vector2 form, Vector2 to, float duration = 0.5f, float delay = 0, Func<float, float>? curve = null);

/// <summary>The pop with which dialogs open and close. All of it runs on unscaled time.</summary>
public static partial class Utils_Ani
{
    private const float Beat = 0.0333f;

    /// <summary>Plays the panel's effects. The first of fade, scale and move that it has decides when it is over.</summary>
    public static void SetUIEffectByDialog(BaseUI baseUI, bool isOpen, Action? endEvent = null)
    {
        if (baseUI.Window is not { } window)
        {
            Log.Warning($"{baseUI.Name} ({baseUI.GetType()}) 缺少 Window");
            endEvent?.Invoke();
            return;
        }

        baseUI.ClearEffectAni();
        Tween?[] effects =
        [
            CheckFadeBaseUI(isOpen, baseUI, window),
            CheckAniScale(isOpen, baseUI, window),
            CheckAniPos(isOpen, baseUI, window),
        ];
        // An opening window stays unseen for its first frame, in which its pictures and text are made ready for the
        // frames that show it.
        baseUI.Effects.AddRange(effects.OfType<Tween>().Select(effect => isOpen ? effect.FromNextFrame() : effect));
        if (baseUI.Effects is not [var lead, ..])
        {
            endEvent?.Invoke();
            return;
        }

        baseUI.isAni = true;
        lead.Then(() => baseUI.isAni = false).Then(endEvent);
    }

    public static Tween? CheckFadeBaseUI(bool isOpen, BaseUI baseUI, Node tran, Action? endEvent = null) =>
        !baseUI.AniType.HasFlag(UICommonAniType.Alpha) ? null
        : isOpen ? OpenEffectByFade(tran, endEvent)
        : CloseEffectByFade(tran, endEvent);

    public static Tween? CheckAniScale(bool isOpen, BaseUI baseUI, Node tran, Action? endEvent = null) =>
        !baseUI.AniType.HasFlag(UICommonAniType.Scale) ? null
        : isOpen ? OpenEffectByScale(tran, endEvent)
        : CloseEffectByScale(tran, endEvent);

    public static Tween? CheckAniPos(bool isOpen, BaseUI baseUI, Node tran, Action? endEvent = null)
    {
        if (baseUI.PosData is not { } path || !baseUI.AniType.HasFlag(UICommonAniType.Position))
        {
            return null;
        }

        tran.Position = isOpen ? path.form : path.to;
        var move = tran.MoveTo(isOpen ? path.to : path.form, path.duration).Delayed(path.delay).Unscaled().Then(endEvent);
        return path.curve is null ? move : move.Eased(path.curve);
    }

    /// <remarks>
    /// Its text and pictures are drawn at the size they come to rest at, and zoomed with the window; the pictures are
    /// rasterised at that size on other threads from the start.
    /// </remarks>
    public static Tween OpenEffectByScale(Node trans, Action? endEvent = null) => Play(
        Arriving(ZoomingFromRest(trans).Scaled(0.5f)),
        endEvent,
        trans.ScaleTo(0.8f, 3 * Beat),
        trans.ScaleTo(1.03f, 3 * Beat),
        trans.ScaleTo(0.98f, 3 * Beat),
        trans.ScaleTo(1, 3 * Beat));

    public static Tween CloseEffectByScale(Node trans, Action? endEvent = null) => Play(
        ZoomingFromRest(trans).Scaled(1),
        endEvent,
        trans.ScaleTo(1.05f, 3 * Beat).Eased(Ease.Linear),
        trans.ScaleTo(0.95f, 2 * Beat).Eased(Ease.Linear),
        trans.ScaleTo(0.8f, 2 * Beat).Eased(Ease.Linear),
        trans.ScaleTo(0.5f, Beat),
        trans.ScaleTo(0.2f, Beat));

    public static Tween OpenEffectByFade(Node canvas, Action? endEvent = null)
    {
        canvas.Alpha = 0;
        return Play(canvas, endEvent, canvas.FadeTo(0.5f, 3 * Beat), canvas.FadeTo(1, 3 * Beat));
    }

    public static Tween CloseEffectByFade(Node canvas, Action? endEvent = null)
    {
        canvas.Alpha = 1;
        return Play(canvas, endEvent, canvas.FadeTo(0.5f, 2 * Beat), canvas.FadeTo(0.2f, Beat), canvas.FadeTo(0, Beat))
            .Delayed(4 * Beat);
    }

    private static Node ZoomingFromRest(Node window)
    {
        window.ZoomsFromRest = true;
        return window;
    }

    private static Node Arriving(Node window)
    {
        Runtime.Current.Renderer.PrepareArrival(window, window.Position);
        return window;
    }

    private static Tween Play(Node owner, Action? endEvent, params Tween[] steps) =>
        steps.Aggregate(owner.Sequence(), (sequence, step) => sequence.Append(step)).Unscaled().Then(endEvent);
}
