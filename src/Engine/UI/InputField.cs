/*
 * Keeps the text of a one-line field and shows it, masked or with a caret, in a separate text
 * component. A click asks the event system to select the field; the event system calls Focus,
 * hands input to ProcessInput while the field stays selected, and calls Blur when the selection
 * moves on. Typed text, Backspace and assignments from code all go through SetText, which applies
 * the limit, redraws and then notifies. Refresh rebuilds the display from the state, so the caret
 * and the asterisks never enter the value.
 */
namespace Engine.UI;

public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Password }

/// <summary>
/// A one-line text entry. A click focuses it; typed (committed) characters append, Backspace
/// deletes, Return or a press elsewhere ends the edit.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    string value = "";
    /// <summary>
    /// Seconds within a one-second blink cycle; the caret shows during the first half.
    /// </summary>
    float caretTimer;

    public Text? textComponent { get; set; }
    public Graphic? placeholder { get; set; }
    public int characterLimit { get; set; }
    public ContentType contentType { get; set; } = ContentType.Standard;
    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();
    public bool isFocused { get; private set; }

    public string text
    {
        get => value;
        set => SetText(value ?? "", true);
    }

    public void SetTextWithoutNotify(string v) => SetText(v ?? "", false);

    void SetText(string v, bool notify)
    {
        // The limit counts UTF-16 units, and zero or less means none. With a limit of 3, "ab" plus
        // an emoji has 4 units; the last unit to keep would be the emoji's first half, so just
        // "ab" remains.
        if (characterLimit > 0 && v.Length > characterLimit)
        {
            // Never keep half of a character written as two UTF-16 units.
            var keep = characterLimit;
            if (char.IsHighSurrogate(v[keep - 1]))
                keep--;
            v = v[..keep];
        }
        // Unchanged text raises no event, for example when typing into a full field.
        if (v == value)
        {
            Refresh();
            return;
        }
        // The value is stored and drawn before the event, so a handler reads the new text and may
        // set it again.
        value = v;
        Refresh();
        if (notify)
            onValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable())
            return;
        // Focus is not set here: SetSelected first blurs the old field, then calls Focus on this
        // one.
        world.CurrentEventSystem?.SetSelected(this);
    }

    internal void Focus()
    {
        isFocused = true;
        caretTimer = 0;
        Refresh();
    }

    internal void Blur()
    {
        // Without this check, a Blur on an unfocused field would report the end of an edit that
        // never began.
        if (!isFocused)
            return;
        isFocused = false;
        Refresh();
        onEndEdit.Invoke(value);
    }

    /// <summary>The event system hands typed text and keys to the focused field.</summary>
    internal void ProcessInput(InputState input)
    {
        if (input.HasTypedText)
        {
            var add = Filter(input.typedText);
            if (add.Length > 0)
                SetText(value + add, true);
        }
        if (input.GetKeyDown(KeyCode.Backspace) && value.Length > 0)
        {
            // A character of two units goes in one press, so no lone surrogate stays behind.
            var cut = value.Length - 1;
            if (cut > 0 && char.IsLowSurrogate(value[cut]))
                cut--;
            SetText(value[..cut], true);
        }
        // Return comes last so that text typed in the same frame is in the value when Blur raises
        // onEndEdit.
        if (input.GetKeyDown(KeyCode.Return))
            world.CurrentEventSystem?.SetSelected(null);
    }

    string Filter(string typed)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var ch in typed)
        {
            if (ch == '\n' || ch == '\r' || ch == '\t' || char.IsControl(ch))
                continue;
            // The sign and dot rules look at the value plus what this call has accepted so far:
            // with "1.5" in the field, typing "-.2" adds only "2".
            var ok = contentType switch
            {
                ContentType.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && value.Length + sb.Length == 0),
                ContentType.DecimalNumber => char.IsAsciiDigit(ch) || (ch == '.' && !value.Contains('.') && !sb.ToString().Contains('.')) || (ch == '-' && value.Length + sb.Length == 0),
                ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(ch),
                _ => true,
            };
            if (ok)
                sb.Append(ch);
        }
        return sb.ToString();
    }

    protected internal override void Update()
    {
        if (!isFocused)
            return;
        var shown = caretTimer < 0.5f;
        caretTimer += world.Time.unscaledDeltaTime;
        if (caretTimer >= 1f)
            caretTimer -= 1f;
        // Redraw only when the caret blinks, not every frame.
        if (shown != caretTimer < 0.5f)
            Refresh();
    }

    void Refresh()
    {
        if (textComponent != null)
        {
            var shown = contentType == ContentType.Password ? new string('*', value.Length) : value;
            if (isFocused && caretTimer < 0.5f)
                shown += "|";
            // With rich text off, tags that a user types are shown as plain characters.
            textComponent.supportRichText = false;
            textComponent.text = shown;
        }
        if (placeholder != null)
            placeholder.enabled = value.Length == 0 && !isFocused;
    }

    protected internal override void Start() => Refresh();

    protected internal override void OnDisable()
    {
        if (isFocused)
            world.CurrentEventSystem?.SetSelected(null);
    }
}
