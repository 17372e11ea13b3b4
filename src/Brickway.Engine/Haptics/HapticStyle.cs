namespace Brickway.Engine.Haptics;

/// <summary>Strengths of a phone's haptic pulse.</summary>
public enum HapticStyle { Selection, Soft, Light, Medium, Heavy }
