using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Clump.Engine.Core;
using Clump.Engine.Physics;

namespace Clump.Game.Hosting;

/// <summary>
/// A fingerprint of where a run ended: every object of the scene (name, active flag, position, rotation, scale and
/// its body's velocity, to the bit), the scene's name and the settings store. Two runs with the same digest ended in
/// the same state.
/// </summary>
public static class SceneDigest
{
    /// <summary>The SHA-256 of the runtime's scene and settings, as hex.</summary>
    public static string Of(Runtime runtime)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var scene = runtime.Scene;
        hash.AppendData(Encoding.UTF8.GetBytes(scene.Name));
        Span<byte> number = stackalloc byte[4];
        foreach (var o in scene.Objects)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(o.Name));
            hash.AppendData(o.ActiveInHierarchy ? "1"u8 : "0"u8);
            var t = o.Transform;
            Append(hash, number, t.Position);
            var r = t.Rotation;
            Append(hash, number, new Vector3(r.X, r.Y, r.Z));
            Append(hash, number, new Vector3(r.W, 0f, 0f));
            Append(hash, number, t.LocalScale);
            if (o.GetComponent<RigidBody>() is { } body)
                Append(hash, number, body.Velocity);
        }
        foreach (var (key, value) in runtime.Settings.Snapshot())
        {
            var text = value is float f ? BitConverter.SingleToInt32Bits(f).ToString(CultureInfo.InvariantCulture) : Convert.ToString(value, CultureInfo.InvariantCulture);
            hash.AppendData(Encoding.UTF8.GetBytes($"{key}={text};"));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static void Append(IncrementalHash hash, Span<byte> number, Vector3 v)
    {
        BinaryPrimitives.WriteSingleLittleEndian(number, v.X);
        hash.AppendData(number);
        BinaryPrimitives.WriteSingleLittleEndian(number, v.Y);
        hash.AppendData(number);
        BinaryPrimitives.WriteSingleLittleEndian(number, v.Z);
        hash.AppendData(number);
    }
}
