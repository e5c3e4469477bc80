/*
 * Keeps the README's section on what the viewer does not do in step with the viewer. DoesNotDo
 * cuts that section out of the file, the theory looks for fixed phrases in it, and the last test
 * checks the claim about example links against ViewerLinks itself.
 */
using System.Reflection;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The README's list of what the desktop viewer does not do covers the limits a user meets.</summary>
public class ReadmeTests
{
    private static string DoesNotDo()
    {
        string readme = File.ReadAllText(Path.Combine(RepositoryFolder.Root, "README.md"));
        int start = readme.IndexOf("## What it does not do", StringComparison.Ordinal);
        Assert.True(start >= 0, "the README has no list of what it does not do");
        int end = readme.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        // The section runs to the next second-level heading, or to the end of the file if none
        // follows. Runs of white space become one space, so a phrase wrapped over two lines is
        // still found.
        return System.Text.RegularExpressions.Regex.Replace(readme[start..(end < 0 ? readme.Length : end)], @"\s+", " ");
    }

    [Theory]
    [InlineData("Pinch zoom needs a touch screen")]
    [InlineData("the wheel and the zoom slider zoom instead")]
    [InlineData("keeps its orientation gizmo off")]
    [InlineData("placeholder pages on the reserved example domain")]
    public void TheReadmeSaysWhatTheDesktopViewerDoesNotDo(string limit) => Assert.Contains(limit, DoesNotDo());

    [Fact]
    public void EveryWebLinkLeadsToTheReservedExampleDomainAsTheReadmeSays()
    {
        // Reflection picks up constants too, so a new link is checked without touching this test.
        // Every public static field must be a string, or the cast fails.
        var links = typeof(ViewerLinks).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToList();
        Assert.NotEmpty(links);
        Assert.All(links, link => Assert.EndsWith(".example", new Uri(link).Host));
    }
}
