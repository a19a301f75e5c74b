using System.Text;

namespace Kelvo.Engine;

/// <summary>Names this installation. Drawn once and kept in the data folder, so it moves with the saves.</summary>
public sealed class DeviceId
{
    private const int Bytes = 16;

    private readonly string _value;

    private DeviceId(Runtime runtime)
    {
        var path = Path.Combine(runtime.DataFolder, "device-id");
        _value = RegularFile.ReadAllText(path)?.Trim() ?? "";
        if (_value.Length == 0)
        {
            Span<byte> random = stackalloc byte[Bytes];
            runtime.Random.NextBytes(random);
            _value = Convert.ToHexStringLower(random);
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(_value));
        }
    }

    public static string Value => Runtime.Current.Get(() => new DeviceId(Runtime.Current))._value;
}
