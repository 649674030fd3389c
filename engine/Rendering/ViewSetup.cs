using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>What one frame of the 3D view needs: the camera and the lighting.</summary>
/// <param name="Position">Camera position.</param>
/// <param name="Forward">Camera forward direction.</param>
/// <param name="Up">Camera up direction.</param>
/// <param name="FieldOfView">Vertical field of view in degrees.</param>
/// <param name="Near">Near clip distance.</param>
/// <param name="Far">Far clip distance.</param>
/// <param name="Background">The sky colour at the horizon.</param>
/// <param name="SkyTop">The sky colour at the top of the screen.</param>
/// <param name="SunDirection">Direction the sunlight travels.</param>
/// <param name="SunColor">Sunlight colour times intensity.</param>
/// <param name="Ambient">Ambient light colour.</param>
/// <param name="FogColor">Colour that distant things fade to.</param>
/// <param name="FogDensity">Exponential fog density per unit.</param>
public readonly record struct ViewSetup(
    Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far,
    Color Background, Color SkyTop, Vector3 SunDirection, Color SunColor, Color Ambient, Color FogColor, float FogDensity);
