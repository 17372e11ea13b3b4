namespace Brickway.Game.Shell.Performance;

/// <summary>The effects level asked for on the command line (--quality): the device's grade, or forced.</summary>
public enum QualityChoice { Auto, Low, High }
