using Raylib_cs;

namespace Vestra.Desktop.Presentation;

/// <summary>One line of the debugger sheet's unit list: the unit, where it stands, and that state's colour.</summary>
public readonly record struct SheetRow(string Name, string State, Color Tint);
