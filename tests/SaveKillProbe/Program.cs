using Engine;
using Ombrix.SaveGameSystem;

// Writes rounds of values into a save database as fast as it can until it is killed. In every round each node's
// children all take the round's number under one hold of the database lock, so any document that reaches the disk
// whole has children that agree with each other. Rounds go on from the highest one found, so they only grow.
const int nodes = 5;
const int childrenPerNode = 20;
string padding = new('x', 256 * 1024);

var host = new HeadlessHost(args[0], args[0]);
Scenes.Register("Probe", () => { });
host.Boot("Probe");
var database = SaveGame.Login();
Console.WriteLine("ready");
int first = 1 + Enumerable.Range(0, nodes).Max(n => database.TryGetChild("n" + n, out var node) ? node!["c0"]!.GetInt(0) : 0);
for (int round = first; ; round++)
{
    for (int n = 0; n < nodes; n++)
    {
        lock (database)
        {
            var node = database["n" + n]!;
            for (int c = 0; c < childrenPerNode; c++)
                node["c" + c]!.IntValue = round;
            node["pad"]!.StringValue = padding;
        }
    }
    database["round"]!.IntValue = round;
    host.Frames(1);
}
