namespace Dolcetta.Flow.Rooms;

/// <summary>What a room is handed when it is entered.</summary>
public class RoomContext;
