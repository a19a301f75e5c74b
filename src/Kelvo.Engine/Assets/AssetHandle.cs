namespace Kelvo.Engine;

public enum OperationStatus
{
    None,
    Processing,
    Succeed,
    Failed,
}

/// <summary>How an operation on a package ended; <paramref name="Error"/> says why when it failed.</summary>
public readonly record struct PackageOperation(OperationStatus Status, string Error = "");

/// <summary>One load. It finishes on the next frame, or at once when waited for.</summary>
public sealed class AssetHandle
{
    private readonly Func<object?> _load;

    internal AssetHandle(Func<object?> load)
    {
        _load = load;
        Runtime.Current.Post(() => WaitForCompletion());
    }

    public OperationStatus Status { get; private set; } = OperationStatus.Processing;

    /// <summary>The asset, or for a raw file its path on this device. Null unless the load succeeded.</summary>
    public object? AssetObject { get; private set; }

    public AssetHandle WaitForCompletion()
    {
        if (Status == OperationStatus.Processing)
        {
            AssetObject = _load();
            Status = AssetObject is null ? OperationStatus.Failed : OperationStatus.Succeed;
        }

        return this;
    }

    /// <summary>Lets go of the asset, and calls off a load that has not finished.</summary>
    public void Release()
    {
        AssetObject = null;
        Status = OperationStatus.None;
    }
}
