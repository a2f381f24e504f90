/*
 * Holds the faces, text style and brushes that a TextField draws with.
 */
using Kelo.Engine.Drawing;
using Kelo.Engine.Text;

namespace Kelo.Engine.Widgets;

public sealed record TextFieldLook(Picture Face, Picture FocusedFace, TextStyle Style, Brush Placeholder, Brush Caret, Brush Selection);
