/*
 * Edits one line of text while this field is the router's Editor. Selection makes it the editor,
 * Handle then takes input events, and deselecting or disabling ends the editing. Text holds only
 * committed characters; an unfinished composition is kept apart and merged in at the caret just
 * for display. Caret moves and deletions go by whole text elements, so an emoji or accented letter
 * is not split.
 */
using System.Globalization;

namespace Kestrun.Engine.Widgets;

/// <summary>One line of text that the player types, composes with an input method, or pastes.</summary>
public sealed class TextField : Control, ISelectReceiver
{
    private string composition = "";
    /// <summary>
    /// An index into Text in UTF-16 units, from 0 to Text.Length.
    /// </summary>
    private int caret;
    private bool awake;

    public TextField() => Sinks = false;

    public event Action<string>? ValueChanged;

    /// <summary>Raised on Enter, or when the player presses elsewhere.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>Shows the text, with its colour tags switched off.</summary>
    [Setting] public Label? Label { get; set; }

    /// <summary>Active while there is no text.</summary>
    [Setting] public SceneObject? Placeholder { get; set; }

    /// <summary>The most characters the player can enter; 0 for no limit.</summary>
    [Setting] public int MaxLength { get; set; }

    [Setting]
    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Must move before ShowText, which inserts at the caret and would throw if a shorter
            // text left it past the end.
            caret = value.Length;
            ShowText();
            ValueChanged?.Invoke(value);
        }
    } = "";

    public bool IsEditing => Router.Editor == this;

    private static PointerRouter Router => Runtime.Current.Get<PointerRouter>();

    /// <summary>Gives it the keyboard, as a click would.</summary>
    public void Focus() => Router.Select(Owner);

    public void OnSelect()
    {
        if (!Interactable)
            return;
        Router.Editor = this;
        caret = Text.Length;
    }

    /// <summary>
    /// The label also shows the composition, so the caret goes behind it: caret 2 with two composed
    /// characters gives 4.
    /// </summary>
    public void OnUpdateSelected() => Label?.Caret = IsEditing ? caret + composition.Length : null;

    public void OnDeselect()
    {
        if (StopEditing())
            EditingEnded?.Invoke(Text);
    }

    internal void Handle(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.Text:
                // Cleared before the insert, or the label would show the composed characters
                // beside the committed ones.
                composition = "";
                Insert(input.Text);
                break;
            case InputEventKind.Composition:
                composition = input.Text;
                break;
            // During a composition, keys are left to the input method and do not edit Text.
            case InputEventKind.KeyDown when composition.Length == 0:
                Edit((Key)input.Code);
                break;
            default:
                return;
        }

        ShowText();
    }

    protected override void OnWake()
    {
        awake = true;
        Label?.Tags = false;
        ShowText();
    }

    protected override void OnDisable()
    {
        // Editing has already stopped here, so an OnDeselect that follows from this raises no
        // EditingEnded.
        if (StopEditing())
            Router.Select(null);
    }

    private bool StopEditing()
    {
        if (!IsEditing)
            return false;
        Router.Editor = null;
        composition = "";
        Label?.Caret = null;
        // Drops an unfinished composition from the label.
        Label?.Text = Text;
        return true;
    }

    private void Insert(string typed)
    {
        // Drops control characters, such as line breaks in pasted text.
        string text = string.Concat(typed.Where(c => !char.IsControl(c)));
        int room = MaxLength > 0 ? MaxLength - Text.Length : text.Length;
        int length = 0;
        // Takes whole text elements while they fit. With room for 2, "a" and a two-unit emoji
        // would need 3, so only "a" goes in. Negative room, from a longer text set by code, takes
        // nothing.
        while (length < text.Length && length + StringInfo.GetNextTextElementLength(text, length) is var next && next <= room)
            length = next;
        Replace(caret, caret, text[..length]);
    }

    private void Edit(Key key)
    {
        // At the start previous is 0, and at the end next equals the caret, so Backspace and
        // Delete there remove nothing.
        int previous = StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < caret);
        int next = caret + StringInfo.GetNextTextElementLength(Text, caret);
        if (key == Key.Backspace)
            Replace(previous, caret, "");
        else if (key == Key.Delete)
            Replace(caret, next, "");
        else if (key == Key.Enter)
            Router.Select(null);
        else
            caret = key switch { Key.Left => previous, Key.Right => next, Key.Home => 0, Key.End => Text.Length, _ => caret };
    }

    private void Replace(int start, int end, string text)
    {
        Text = Text[..start] + text + Text[end..];
        // The setter put the caret at the end, so it is placed again: deleting "b" from "abcd"
        // leaves it at 1, not 3. The limit covers a ValueChanged listener that shortened Text.
        caret = Math.Min(start + text.Length, Text.Length);
    }

    private void ShowText()
    {
        if (!awake)
            return;
        // Includes the composition, so the placeholder hides as soon as composing begins.
        string shown = Text.Insert(caret, composition);
        Label?.Text = shown;
        Placeholder?.SetActive(shown.Length == 0);
    }
}
