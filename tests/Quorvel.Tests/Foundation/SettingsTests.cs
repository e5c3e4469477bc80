/*
 * Checks the starting values of settings, toolbars and tabs, and how their setters treat null and
 * out-of-range input. Assigning null to a caption, text, tooltip or target toolbar keeps the
 * earlier value.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Foundation;

public class SettingsTests
{
    /// <summary>
    /// Adds nothing of its own, so the test sees exactly what Settings sets up.
    /// </summary>
    private sealed class ProbeSettings : Settings;

    [Fact]
    public void Settings_start_displayable_and_expanded_and_keep_their_caption_on_null()
    {
        var settings = new ProbeSettings();
        Assert.True(settings.CanBeDisplayed);
        Assert.True(settings.IsExpanded);
        Assert.False(settings.UsesFoldout);
        string caption = settings.FoldoutLabel;
        Assert.False(string.IsNullOrEmpty(caption));

        settings.FoldoutLabel = null;
        Assert.Equal(caption, settings.FoldoutLabel);
    }

    /// <summary>
    /// With 0 or -3 the constructor's value reads back unchanged, and assigning the same number
    /// afterwards raises it to 1; 4 passes through both.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(4, 4)]
    public void NumTabsPerRow_setter_stores_at_least_one_but_the_constructor_stores_as_given(int value, int stored)
    {
        var toolbar = new EditorToolbar(new[] { new EditorToolbarTab("A", "a") }, value, Color.Green);
        Assert.Equal(value, toolbar.NumTabsPerRow);
        toolbar.NumTabsPerRow = value;
        Assert.Equal(stored, toolbar.NumTabsPerRow);
    }

    [Fact]
    public void Tab_ignores_null_text_tooltip_and_toolbar()
    {
        // The constructor turns null into an empty string, while the setters further down ignore
        // null and keep "Move".
        var tab = new EditorToolbarTab(null, null);
        Assert.Equal("", tab.Text);
        Assert.Equal("", tab.Tooltip);

        var toolbar = new EditorToolbar(new[] { tab }, 3, Color.Green);
        tab.Text = "Move";
        tab.Tooltip = "Move settings";
        tab.TargetToolbar = toolbar;
        tab.Text = null;
        tab.Tooltip = null;
        tab.TargetToolbar = null;

        Assert.Equal("Move", tab.Text);
        Assert.Equal("Move settings", tab.Tooltip);
        Assert.Same(toolbar, tab.TargetToolbar);
        // No tab was selected, so the toolbar starts with its first one active.
        Assert.Same(tab, toolbar.ActiveTab);
    }

    [Fact]
    public void A_toolbar_without_tabs_has_no_active_tab()
    {
        var toolbar = new EditorToolbar([], 3, Color.Green);
        Assert.Equal(0, toolbar.NumTabs);
        Assert.Null(toolbar.ActiveTab);
    }
}
