namespace Zorbel.Engine;

public enum LogLevel { Info, Error }
