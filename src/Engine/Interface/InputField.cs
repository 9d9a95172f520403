using System.Diagnostics.CodeAnalysis;
using Tarnwik.Engine.Input;

namespace Tarnwik.Engine.Interface;

/// <summary>One line of typed text. A tap gives it the keyboard; Enter, Escape or a touch elsewhere takes it away.</summary>
public class InputField : Selectable
{
    private const double BlinkSeconds = 1;

    public InputField() => ShowsPress = false;

    public Signal<string> OnValueChanged { get; } = new();

    /// <summary>Raised by the Enter key.</summary>
    public Signal<string> OnSubmit { get; } = new();

    /// <summary>Shows the text, aligned left.</summary>
    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty and idle.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>A child of the label, anchored at its left, that blinks after the text.</summary>
    public Node? Caret { get; set; }

    public int MaxLength { get; set; } = 200;

    [AllowNull]
    public string Text
    {
        get;
        set
        {
            var before = field;
            field = value ?? "";
            if (field != before && !IsBeingAuthored)
            {
                OnValueChanged.Invoke(field);
            }
        }
    } = "";

    public bool HasFocus { get; private set; }

    /// <summary>Takes the keyboard without a tap.</summary>
    public void Focus() => HasFocus = IsUsable;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape) || (Touches.IsIn(TouchPhase.Began) && !IsPressed))
        {
            HasFocus = false;
        }

        if (HasFocus)
        {
            ReadKeys();
        }
    }

    protected override void OnLateUpdate()
    {
        Placeholder?.SetActive(Text.Length == 0 && !HasFocus);
        Caret?.SetActive(HasFocus && Clock.RealTime % BlinkSeconds < BlinkSeconds / 2);
        if (Label is not null)
        {
            (Label.ReadsTags, Label.Text) = (false, Text);
            Label.Align = Label.Overflows ? Alignment.Right : Alignment.Left;
            Caret?.Rect.AnchoredPosition = new Vector2(MathF.Min(Label.TextSize.X, Label.Node.Rect.Width), 0);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HasFocus = false;
    }

    private void ReadKeys()
    {
        foreach (var character in Keyboard.Typed)
        {
            if (!char.IsControl(character) && Text.Length < MaxLength)
            {
                Text += character;
            }
        }

        if (Keyboard.WasPressed(Key.Backspace) && Text.Length > 0)
        {
            Text = Text[..^(Text.Length > 1 && char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
        }

        if (Keyboard.WasPressed(Key.Enter))
        {
            HasFocus = false;
            OnSubmit.Invoke(Text);
        }
    }
}
