namespace Kelo.Engine.Drawing;

/// <summary>A recolouring of pictures, used for the states of controls and for things out of play.</summary>
public enum Tone
{
    Normal,
    Bright,
    Pressed,
    Dark,
    Grey,
}
