namespace Quorvel.Platform;

/// <summary>Opens a checked, absolute http(s) URL in the user's browser or store.</summary>
public interface IUrlLauncher
{
    void Launch(string url);
}
