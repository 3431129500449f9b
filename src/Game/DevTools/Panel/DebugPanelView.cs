/*
 * Draws the state that DebugPanel holds; only the choice of page is kept here. Clicks call the
 * panel or an option, and the panel answers with Changed, which merely sets a flag. OnLateUpdate
 * then redraws once, so a burst of log lines in one frame costs one refresh. The console is laid
 * out anew on each refresh, while option rows are kept and only their value texts rewritten until
 * the number of options changes. DebugPanelTemplate must have filled the authored fields before
 * OnCreated runs.
 */
using System.Globalization;
using System.Text;
using Dolcetta.UI.Styling;

namespace Dolcetta.DevTools.Panel;

/// <summary>Shows the panel's trigger, options and console as the panel's state says, refreshed once a frame at most.</summary>
public sealed class DebugPanelView : Component
{
    private const int ConsoleLines = 40;
    /// <summary>
    /// Counts characters of the message, including the three dots that mark a cut.
    /// </summary>
    private const int ConsoleLineLength = 96;
    private const int LongestWord = 32;
    private const float RowWidth = 760;
    private const float RowHeight = 110;
    private const float RowFontSize = 40;

    [Authored]
    public SceneObject Trigger = null!;

    [Authored]
    public Button TriggerButton = null!;

    [Authored]
    public SceneObject Window = null!;

    [Authored]
    public Button CloseButton = null!;

    [Authored]
    public Button OptionsTab = null!;

    [Authored]
    public Button ConsoleTab = null!;

    [Authored]
    public SceneObject OptionsPage = null!;

    [Authored]
    public Transform OptionRows = null!;

    [Authored]
    public SceneObject ConsolePage = null!;

    [Authored]
    public Text ConsoleText = null!;

    [Authored]
    public Text FilterText = null!;

    [Authored]
    public Button ShowAllButton = null!;

    /// <summary>
    /// One entry for each option, headings left out, since ShowOptions compares this count with the
    /// panel's. The text is null for buttons and switches, which a refresh leaves alone.
    /// </summary>
    private readonly List<(DebugOption Option, Text? Value)> _rows = [];
    private readonly StringBuilder _console = new();
    private bool _isDirty = true;
    /// <summary>
    /// Outlives closing, so the panel reopens on the page last shown. False matches the tab colors
    /// that the template sets.
    /// </summary>
    private bool _isConsoleShown;

    private static DebugPanel Panel => DebugPanel.Current;

    protected override void OnCreated()
    {
        TriggerButton.Clicked += Panel.Open;
        CloseButton.Clicked += Panel.Close;
        OptionsTab.Clicked += () => ShowConsole(false);
        ConsoleTab.Clicked += () => ShowConsole(true);
        // The filter's setter raises Changed, so the redraw needs no separate call.
        ShowAllButton.Clicked += () => Panel.ConsoleFilter = "";
    }

    protected override void OnEnabled()
    {
        Panel.Changed += MarkDirty;
        // Changes raised while the view was disabled went unheard, so the first frame after
        // enabling must redraw.
        _isDirty = true;
    }

    protected override void OnDisabled() => Panel.Changed -= MarkDirty;

    protected override void OnLateUpdate()
    {
        if (!_isDirty)
            return;
        // Cleared before drawing, so that a change raised while drawing, such as a log line
        // written by an option's getter, is kept for the next frame instead of being lost.
        _isDirty = false;
        Trigger.SetActive(Panel.IsTriggerEnabled && !Panel.IsVisible);
        Window.SetActive(Panel.IsVisible);
        // A hidden panel does no text or row work. Opening it raises Changed, which brings the
        // next refresh past this point.
        if (!Panel.IsVisible)
            return;
        OptionsPage.SetActive(!_isConsoleShown);
        ConsolePage.SetActive(_isConsoleShown);
        if (_isConsoleShown)
            ShowLog();
        else
            ShowOptions();
    }

    private void MarkDirty() => _isDirty = true;

    private void ShowConsole(bool shown)
    {
        _isConsoleShown = shown;
        SetTabColor(OptionsTab, shown ? ButtonColor.Blue : ButtonColor.Green);
        SetTabColor(ConsoleTab, shown ? ButtonColor.Green : ButtonColor.Blue);
        MarkDirty();
    }

    /// <summary>
    /// The color's name is part of the sprite's name: Green gives "button_green". A new color
    /// therefore needs a sprite named that way, and the tab must be a CandyButton or the cast
    /// throws.
    /// </summary>
    private static void SetTabColor(Button tab, ButtonColor color) =>
        ((CandyButton)tab).Face.Sprite = Kit.Sprite($"button_{color.ToString().ToLowerInvariant()}");

    private void ShowLog()
    {
        var filter = Panel.ConsoleFilter;
        FilterText.Value = filter.Length == 0 ? "Every line" : $"Only \"{filter}\"";
        var lines = new List<LogEntry>();
        foreach (var entry in Panel.ConsoleEntries)
        {
            // Tests the whole message with case respected, so a line can match through words that
            // AppendLine cuts off.
            if (filter.Length == 0 || entry.Message.Contains(filter, StringComparison.Ordinal))
                lines.Add(entry);
        }
        // The newest lines that fit, with the newest at the bottom.
        var shown = Math.Min(lines.Count, ConsoleLines);
        // Wrapping makes the height unknown until the text is set, so each pass sets it, measures,
        // and drops the oldest line if it overflows. With 120 matches the first pass shows indexes
        // 80 to 119, the next 81 to 119.
        while (true)
        {
            _console.Clear();
            for (var i = lines.Count - shown; i < lines.Count; i++)
                AppendLine(lines[i]);
            ConsoleText.Value = _console.ToString();
            // Stops at one line even if that overflows, and at none, where the empty text has
            // already cleared the console.
            if (shown <= 1 || !ConsoleText.Overflows)
                return;
            shown--;
        }
    }

    private void AppendLine(LogEntry entry)
    {
        // Keeps an entry with several lines, such as a stack trace, to one entry of running text.
        var message = entry.PlainMessage.ReplaceLineEndings(" ");
        if (message.Length > ConsoleLineLength)
            message = string.Concat(message.AsSpan(0, ConsoleLineLength - 3), "...");
        var color = entry.Level switch
        {
            LogLevel.Warning => "#B86E00",
            LogLevel.Error or LogLevel.Exception => "#D2274F",
            _ => "#4A2545",
        };
        if (_console.Length > 0)
            _console.Append("<br>");
        _console.Append("<color=").Append(color).Append('>');
        // Escaping comes after the cut and swaps one character for one, so the length holds. It
        // covers only the message, since the color tags around it must keep working.
        AppendBreakable(Escape(message));
        _console.Append("</color>");
    }

    // A word wider than the console, such as a line of JSON, would stand out past its edge; it is cut into pieces.
    private void AppendBreakable(string message)
    {
        var run = 0;
        foreach (var letter in message)
        {
            run = letter == ' ' ? 0 : run + 1;
            // A word of 70 letters becomes pieces of 32, 32 and 6: the space goes in before
            // letters 33 and 65, and each of those starts a new count at 1.
            if (run > LongestWord)
            {
                _console.Append(' ');
                run = 1;
            }
            _console.Append(letter);
        }
    }

    // A line's own tags show as written, in brackets, so that none can change how the console reads.
    private static string Escape(string text) => text.Replace('<', '[').Replace('>', ']');

    private void ShowOptions()
    {
        if (_rows.Count != Panel.Options.Count)
            BuildRows();
        foreach (var (option, value) in _rows)
        {
            if (value != null)
                value.Value = Format(option.Get?.Invoke());
        }
    }

    private void BuildRows()
    {
        // Walks a copy, so destroying children cannot disturb the list being walked.
        foreach (var child in OptionRows.Children.ToArray())
            child.SceneObject.Destroy();
        _rows.Clear();
        // Ordinal order puts the empty category first. Equal priorities fall back to the order in
        // which the options were added.
        var ordered = Panel
            .Options.Select((option, index) => (option, index))
            .OrderBy(row => row.option.Category, StringComparer.Ordinal)
            .ThenBy(row => row.option.SortPriority)
            .ThenBy(row => row.index)
            .Select(row => row.option);
        // Null differs from the empty category too, so the first option gets a heading even when
        // it has no category.
        string? category = null;
        foreach (var option in ordered)
        {
            if (option.Category != category)
            {
                category = option.Category;
                Heading(category.Length == 0 ? "General" : category).Spawn(OptionRows);
            }
            Row(option, out var value).Spawn(OptionRows);
            _rows.Add((option, value));
        }
    }

    private static SceneObject Heading(string words)
    {
        var heading = Kit.Heading(out var text, fontSize: 50).Size(RowWidth, 80);
        (text.Value, text.Alignment) = (words, Anchor.Left);
        return heading.Named(words).With(new LayoutElement { PreferredHeight = 80 });
    }

    /// <summary>
    /// Makes one of three rows: a button if Invoke is set, a switch for a bool that can be set, or
    /// else a name with its value as text. Only the last hands back a text for ShowOptions to
    /// refresh.
    /// </summary>
    private SceneObject Row(DebugOption option, out Text? value)
    {
        value = null;
        if (option.Invoke is { } action)
        {
            var button = DebugPanelTemplate
                .Pill(out var press, DebugOption.Spaced(option.Name), ButtonColor.Blue, RowFontSize)
                .Named(option.Name)
                .Size(RowWidth, RowHeight);
            press.Clicked += () =>
            {
                Log.Guard(action);
                // The action may alter values shown in other rows without raising Changed itself.
                MarkDirty();
            };
            return button.With(new LayoutElement { PreferredHeight = RowHeight });
        }

        var name = Kit.Caption(out var nameText, fontSize: RowFontSize).Size(RowWidth * 0.5f, RowHeight);
        (nameText.Value, nameText.Alignment) = (DebugOption.Spaced(option.Name), Anchor.Left);
        var row = Ui.Box(option.Name, name.Anchored(Anchor.Left, RowWidth * 0.25f, 0))
            .Size(RowWidth, RowHeight)
            .With(new LayoutElement { PreferredHeight = RowHeight });
        // A bool without a setter falls through and shows as the word True or False.
        if (option.ValueType == typeof(bool) && option.Set is { } set)
        {
            Kit.Toggle(out var toggle, (bool)(option.Get?.Invoke() ?? false))
                .Anchored(Anchor.Right, -100, 0)
                .Spawn(row.Transform);
            toggle.ValueChanged += isOn => set(isOn);
            return row;
        }

        var shown = Kit.Heading(out var valueText, fontSize: RowFontSize).Size(200, RowHeight);
        valueText.Alignment = Anchor.Right;
        // A value that can be set sits further left, leaving room for minus at -110 and plus at
        // -30.
        shown.Anchored(Anchor.Right, option.Set == null ? -110 : -260, 0).Spawn(row.Transform);
        value = valueText;
        if (option.Set is { } change && (option.ValueType == typeof(int) || option.ValueType == typeof(float)))
        {
            Nudge(row, "-", -option.Increment, option, change, -110);
            Nudge(row, "+", option.Increment, option, change, -30);
        }
        return row;
    }

    private void Nudge(SceneObject row, string sign, float by, DebugOption option, Action<object?> change, float x)
    {
        DebugPanelTemplate
            .Pill(out var button, sign, ButtonColor.Blue, RowFontSize)
            .Size(72, 84)
            .Anchored(Anchor.Right, x, 0)
            .Spawn(row.Transform);
        button.Clicked += () =>
        {
            // Reads the value at the time of the click, so a change made elsewhere since the last
            // refresh is not overwritten. Null counts as 0.
            var current = Convert.ToSingle(option.Get?.Invoke() ?? 0, CultureInfo.InvariantCulture);
            // The setter unboxes to the exact type. Without the cast to object both branches would
            // become float, and an int option would receive a boxed float and throw. The int cast
            // drops any fraction.
            change(option.ValueType == typeof(int) ? (object)(int)(current + by) : current + by);
            MarkDirty();
        };
    }

    /// <summary>
    /// Float comes before IFormattable, which it also matches, to get its two decimals at most:
    /// 0.125 never shows in full, and 2 shows as "2". The invariant culture keeps the decimal point
    /// the same on every device.
    /// </summary>
    private static string Format(object? value) =>
        value switch
        {
            null => "",
            float number => number.ToString("0.##", CultureInfo.InvariantCulture),
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
}
