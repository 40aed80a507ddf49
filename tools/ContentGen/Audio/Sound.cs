namespace ContentGen.Audio;

/// <summary>One WAV to generate: its name (file name without extension) and the synthesiser that makes its samples.</summary>
sealed record Sound(string Name, Func<float[]> Make);
