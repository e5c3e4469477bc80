namespace Quorvel.Core;

/// <summary>A tabbed toolbar that groups settings records for an inspector; the run-time system only builds and keeps it.</summary>
public sealed class EditorToolbar
{
    private Color _activeTabColor;
    private int _numTabsPerRow;
    private readonly EditorToolbarTab[] _tabs;
    // Only an inspector changes the active tab.
    private readonly int _activeTabIndex = 0;

    /// <summary>Stores the values as given; only the <see cref="NumTabsPerRow"/> setter clamps.</summary>
    public EditorToolbar(EditorToolbarTab[] tabs, int numTabsPerRow, Color activeTabColor)
    {
        _tabs = tabs;
        _numTabsPerRow = numTabsPerRow;
        _activeTabColor = activeTabColor;
    }

    public int NumTabsPerRow
    {
        get => _numTabsPerRow;
        set => _numTabsPerRow = Math.Max(1, value);
    }

    public int ActiveTabIndex => _activeTabIndex;

    /// <summary>The tab at the active index; none for a toolbar built without tabs.</summary>
    public EditorToolbarTab? ActiveTab => _activeTabIndex < _tabs.Length ? _tabs[_activeTabIndex] : null;

    public Color ActiveTabColor
    {
        get => _activeTabColor;
        set => _activeTabColor = value;
    }

    public int NumTabs => _tabs.Length;
}
