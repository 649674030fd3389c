namespace Foxglade.Game.UI;

/// <summary>One step of a UI fade: alpha moves by speed times the frame's unscaled delta and stops exactly at its end.</summary>
internal static class UIFade
{
    public static float In(float alpha, float speed, float delta) => alpha + speed * delta > 1f ? 1f : alpha + speed * delta;

    public static float Out(float alpha, float speed, float delta) => alpha - speed * delta < 0f ? 0f : alpha - speed * delta;
}
