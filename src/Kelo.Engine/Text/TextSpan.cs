using Kelo.Engine.Drawing;

namespace Kelo.Engine.Text;

/// <summary>A stretch of text and how it differs from its label's style.</summary>
public readonly record struct TextSpan(string Text, Brush? Color = null, float? Size = null, bool? Bold = null, Brush? Strike = null);
