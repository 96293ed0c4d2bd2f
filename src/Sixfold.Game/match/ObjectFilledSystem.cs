using System.Collections;
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>The match rule, the clear sequence and the flights that every move uses.</summary>
public sealed class ObjectFilledSystem : MonoSingleton<ObjectFilledSystem>
{
    public bool CheckObject(GameObject obj) => throw new NotImplementedException();

    public IEnumerator Move(GameObject obj, Vector3 finsihPos, bool isTask, int taskCount) => throw new NotImplementedException();
}
