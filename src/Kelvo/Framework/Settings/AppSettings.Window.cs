namespace Kelvo.Framework;

public enum GraphicsMode
{
    /// <summary>OpenGL where a graphics card does it, and otherwise the plain surface.</summary>
    Auto,

    /// <summary>OpenGL even where it is only emulated.</summary>
    OpenGl,

    /// <summary>Always the plain surface: a way round a faulty driver.</summary>
    Surface,
}

public sealed partial record AppSettings
{
    /// <summary>How the window is drawn.</summary>
    public GraphicsMode Graphics { get; set; }
}
