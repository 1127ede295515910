using System.Numerics;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;

namespace Zorvikar.App.City;

/// <summary>The arrow keys move the city camera along the view: up away from the viewer, left to the left.</summary>
internal sealed class CityKeyboardInput : Component
{
    public ZorvikCameraController? controller;

    protected override void Update()
    {
        // Under a critical box (the question of leaving) the view behind it stays as it is.
        if (controller is not { } camera || camera.IsCameraLocked() || Zorvikar.Client.Ui.Framework.CriticalBoxPanel.IsShown())
        {
            return;
        }

        var movement = Vector3.Zero;
        if (Input.GetKey(KeyCode.UpArrow))
        {
            movement.Z -= 1f;
        }

        if (Input.GetKey(KeyCode.DownArrow))
        {
            movement.Z += 1f;
        }

        if (Input.GetKey(KeyCode.LeftArrow))
        {
            movement.X += 1f;
        }

        if (Input.GetKey(KeyCode.RightArrow))
        {
            movement.X -= 1f;
        }

        if (movement != Vector3.Zero)
        {
            camera.ApplyKeyboardMovement(movement);
        }
    }
}
