namespace Quorvel.Tests;

/// <summary>Stands in for the application frame's per-frame calls, in its order; a service the scene lacks is skipped.</summary>
internal sealed class ServiceDriver : Component
{
    protected override void OnUpdate()
    {
        QvInputDevice.Get?.Update_SystemCall();
        QvFocusCamera.Get?.Update_SystemCall();
        QvScene.Get?.Update_SystemCall();
        QvSceneGrid.Get?.Update_SystemCall();
    }
}
