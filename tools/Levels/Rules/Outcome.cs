/*
 * Tells how a game stands; Play relies on Playing being the default value.
 */
namespace Levels;

public enum Outcome
{
    Playing,
    Won,
    Lost,
}
