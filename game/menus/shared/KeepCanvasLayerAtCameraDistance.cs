namespace Dominoes.Game.Menus;

/// <summary>On a canvas that follows a camera, keeps its node at a fixed distance from that camera.</summary>
public sealed class KeepCanvasLayerAtCameraDistance(float distanceFromCamera = -2) : Component
{
    const float Nearest = 1;

    Canvas? rootCanvas;

    protected override void OnCreated() => rootCanvas = Node.GetInParents<Canvas>();

    protected override void OnLateUpdate()
    {
        if (rootCanvas is not { Camera: not null, Node.LocalScale.Z: > 0 and var unit })
            return;

        float z = (MathF.Max(distanceFromCamera, Nearest) - rootCanvas.PlaneDistance) / unit;
        if (MathF.Abs(z - Node.LocalPosition.Z) > 1e-6f * MathF.Abs(z))
            Node.LocalPosition = Node.LocalPosition with { Z = z };
    }
}
