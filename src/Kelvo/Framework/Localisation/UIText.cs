namespace Kelvo.Framework;

/// <summary>Gives the label it is on the text of a key and the language's font.</summary>
public sealed class UIText(string textID = "", bool doNotSetFont = false) : Component
{
    public string TextID { get; set; } = textID;

    public bool DoNotSetFont { get; set; } = doNotSetFont;

    public void Refresh()
    {
        if (Node is not Label label)
        {
            return;
        }

        if (!DoNotSetFont && Localization.CurrentFont is { } font)
        {
            label.Font = font;
        }

        if (TextID.Length > 0)
        {
            label.Text = Localization.GetString(TextID);
        }
    }

    protected override void OnCreated() => Refresh();
}
