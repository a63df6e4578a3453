namespace Groundwork.Platform.Minimap;

public enum MinimapIconShape { Dot, Square, Arrow, Flag, Diamond, Triangle, Cross, Star }
