using System.Text.Json;

namespace Kelvo.Tests.Tools;

/// <summary>The runtime's settings that the builds write beside the programs, as the runtime reads them at start.</summary>
public sealed class RuntimeSettingsTests
{
    [Theory]
    // The bench's first pass gets a method with a loop compiled optimised, so that no long loop of a measured frame
    // has it compiled again there.
    [InlineData("Kelvo.Tools", "System.Runtime.TieredCompilation.QuickJitForLoops", "false")]
    public void A_program_is_built_with_the_runtime_settings_that_keep_compiling_out_of_its_frames(
        string program, string setting, string value)
    {
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, $"{program}.runtimeconfig.json"));
        using var config = JsonDocument.Parse(file);
        var settings = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");

        Assert.True(settings.TryGetProperty(setting, out var written), $"{program} is built without {setting}");
        Assert.Equal(value, written.ToString().ToLowerInvariant());
    }
}
