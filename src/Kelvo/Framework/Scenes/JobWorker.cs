namespace Kelvo.Framework;

/// <summary>Lets a template say how the store's page is reached. The one created last is the instance.</summary>
public sealed class JobWorker : Component
{
    public static JobWorker? instance => Runtime.Current.Find<JobWorker>();

    public Action? onLink2Store { get; set; }

    protected override void OnCreated() => Runtime.Set(this);
}
