/*
 * Keeps a tab's text and tooltip, an optional toolbar link and a private settings list. Both
 * strings start empty and null is dropped on every write, so readers never get a null string.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Core;

/// <summary>One tab of an <see cref="EditorToolbar"/>; setters ignore null.</summary>
public sealed class EditorToolbarTab
{
    private string _tooltip = "";
    private string _text = "";
    private EditorToolbar? _targetToolbar;
    private readonly List<Settings> _targetSettings = new();

    public EditorToolbarTab(string? text, string? tooltip)
    {
        if (text is not null) _text = text;
        if (tooltip is not null) _tooltip = tooltip;
    }

    /// <summary>
    /// Lets callers assign null without a nullable warning, although the getter never returns it.
    /// </summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        set { if (value is not null) _text = value; }
    }

    [AllowNull]
    public string Tooltip
    {
        get => _tooltip;
        set { if (value is not null) _tooltip = value; }
    }

    public EditorToolbar? TargetToolbar
    {
        get => _targetToolbar;
        // Once set, the link can be replaced but not cleared.
        set { if (value is not null) _targetToolbar = value; }
    }

    public int NumTargetSettings => _targetSettings.Count;
}
