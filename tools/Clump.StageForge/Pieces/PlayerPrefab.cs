using Clump.StageForge.Json;

namespace Clump.StageForge.Pieces;

/// <summary>The lead block of the player group: a kinematic block without gravity, tagged "Player".</summary>
public static class PlayerPrefab
{
    /// <summary>The template's root object.</summary>
    public static SceneNode Build()
    {
        var lead = new SceneNode("PlayerBlock") { Tag = Schema.TagPlayer };
        lead.Add(new ComponentDef(Schema.RigidBody)
            .Set(Schema.RigidBodyUseGravity, JsonValue.Bool(false))
            .Set(Schema.RigidBodyIsKinematic, JsonValue.Bool(true)));
        lead.Add(new ComponentDef(Schema.BoxCollider));
        lead.Add(Parts.Renderer(Schema.MeshCube, Schema.MaterialPlayerBlock));
        lead.Add(new ComponentDef(Schema.Player));
        return lead;
    }
}
