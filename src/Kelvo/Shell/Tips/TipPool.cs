namespace Kelvo.Shell;

/// <summary>The idle tips of one template. After a burst, those beyond a reserve are let go a few at a time.</summary>
internal sealed class TipPool(Func<BaseTip> create, SceneObject clock)
{
    private const int Reserve = 20;
    private const int CulledPerPass = 5;
    private const float CullDelay = 5;

    private readonly Stack<BaseTip> _idle = new([create()]);
    private bool _isCulling;

    public BaseTip Take() => _idle.TryPop(out var tip) ? tip : create();

    public void Put(BaseTip tip)
    {
        tip.SetParent(null);
        _idle.Push(tip);
        if (_idle.Count > Reserve && !_isCulling)
        {
            clock.StartRoutine(Cull());
        }
    }

    private IEnumerator<Wait> Cull()
    {
        _isCulling = true;
        while (_idle.Count > Reserve)
        {
            yield return Wait.UnscaledSeconds(CullDelay);
            for (var culled = 0; culled < CulledPerPass && _idle.Count > Reserve; culled++)
            {
                _idle.Pop().Destroy();
            }
        }

        _isCulling = false;
    }
}
