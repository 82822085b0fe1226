/*
 * Numbers the stages of a game explicitly, so reordering the members leaves their values
 * unchanged.
 */
namespace Quorvel;

public enum GameState
{
    Start = 0,
    Play = 1,
    Win = 2,
    Continue = 3,
    Lose = 4,
}
