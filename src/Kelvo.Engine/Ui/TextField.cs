/*
 * Holds one line of text with a caret, edits it from the input events passed to Receive, and draws
 * it. Typed and pasted text, deletions, pointer presses and the Text setter all end in Edit, which
 * replaces the text, the shown text, the caret and the composition together. The arrow, Home and
 * End keys move only the caret. OnDraw reads the shown text, which is the text with any open
 * composition inserted at the caret.
 */
using System.Globalization;

namespace Kelvo.Engine;

/// <summary>One editable line of text, with the input method and paste. A click gives it the keyboard.</summary>
public class TextField : Box
{
    private const float BlinkSeconds = 0.5f;

    private readonly TextStyle _style;
    private string _text = "";
    private string _composition = "";
    private string _shown = "";
    /// <summary>
    /// Counts UTF-16 units in _text, not in _shown, from 0 to the text's length.
    /// </summary>
    private int _caret;

    public TextField(TextStyle style)
    {
        _style = style;
        Pointer.Down += _ => Edit(_text, _text.Length);
    }

    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action? Submitted;

    public string Text
    {
        get => _text;
        set => Edit(value, value.Length);
    }

    public string Placeholder { get; set; } = "";

    public int MaxLength { get; set; } = 64;

    public bool HasFocus => Runtime.Input.Focused == this;

    public void Focus() => Runtime.Input.Focus(this);

    internal void Receive(InputEvent input)
    {
        if (input.Kind == InputKind.Composition)
        {
            _composition = input.Text;
            // Built from _text each time, so a newer composition replaces the last one instead of
            // adding to it.
            _shown = _text.Insert(_caret, _composition);
        }
        else if (input.Kind == InputKind.Text)
        {
            Insert(input.Text);
        }
        else if (_composition.Length == 0)
        {
            // Keys are ignored while a composition is open.
            Press(input.Key);
        }
    }

    // The caret blinks on the clock.
    protected internal override double IdleFor =>
        HasFocus ? BlinkSeconds - (Time.UnscaledNow % BlinkSeconds) : double.PositiveInfinity;

    protected internal override void OnDraw(Painter painter)
    {
        base.OnDraw(painter);
        var area = Rect.Inset(_style.Size / 2);
        var line = _style.Font.Line(_shown.Length > 0 ? _shown : Placeholder);
        // A long line shrinks to fit: 10 wide per unit of size in an area of 300, it is drawn at
        // 30 even if the style says 40.
        var size = Math.Min(_style.Size, area.Width / line.Width);
        var start = new Vector2(area.X, Rect.Center.Y);
        painter.Text(line, size, start, _shown.Length > 0 ? _style.Color : _style.Color.WithAlpha(0.4f));
        if (HasFocus && Time.UnscaledNow % (2 * BlinkSeconds) < BlinkSeconds)
        {
            var x = _style.Font.Measure(_shown.AsSpan(0, _caret + _composition.Length)) * size;
            painter.Box(Rect.Around(start + new Vector2(x, 0), new Vector2(size / 12, size * 1.1f)), _style.Color);
        }
    }

    private void Press(Key key)
    {
        // Steps go by whole text elements, so a surrogate pair is never halved: in "a" plus an
        // emoji, caret 3 goes back to 1. At caret 0 this yields 0, and Backspace removes nothing.
        var before = StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caret);
        var after = _caret + StringInfo.GetNextTextElementLength(_text, _caret);
        switch (key)
        {
            case Key.Backspace:
                Edit(_text.Remove(before, _caret - before), before);
                break;
            case Key.Delete:
                Edit(_text.Remove(_caret, after - _caret), _caret);
                break;
            case Key.Left or Key.Right:
                _caret = key == Key.Left ? before : after;
                break;
            case Key.Home or Key.End:
                _caret = key == Key.Home ? 0 : _text.Length;
                break;
            case Key.Paste:
                Insert(Runtime.Platform.Clipboard);
                break;
            case Key.Enter:
                Submitted?.Invoke();
                break;
        }
    }

    private void Insert(string typed)
    {
        var accepted = "";
        foreach (var rune in typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            // The limit counts UTF-16 units. With 63 of 64 used, an emoji needing two is refused
            // whole, and the rest of the input with it.
            if (_text.Length + accepted.Length + rune.Utf16SequenceLength > MaxLength)
            {
                break;
            }

            accepted += rune;
        }

        Edit(_text.Insert(_caret, accepted), _caret + accepted.Length);
    }

    private void Edit(string text, int caret)
    {
        // Compared before the fields are overwritten; Changed is raised after, so its handlers
        // read the new text.
        var changed = text != _text;
        (_text, _shown, _caret, _composition) = (text, text, caret, "");
        if (changed)
        {
            Changed?.Invoke(text);
        }
    }
}
