using System.Numerics;
using PlushCrane.Engine;
using PlushCrane.Game;

namespace PlushCrane.Game.Tests.Support;

/// <summary>
/// A small prize skeleton with the same parts as the real models: a root body, a bone root on a fixed
/// joint, a bone on a character joint, a bone on a hinge joint, one collider piece per bone, one mesh.
/// </summary>
public static class StandInPrize
{
    public const float TemplateMass = 3f;

    public static Template Make(string name) => new(name, root =>
    {
        var app = root.app;
        root.AddComponent(new Rigidbody { mass = TemplateMass });
        // The heavy root carries a collider of its own: stopped only through its fixed joint, it would
        // bounce off the floor on the light bone below it.
        root.AddComponent(new BoxCollider { size = new Vector3(8, 5, 5) });

        var boneRoot = app.CreateChild(root, "boneRoot");
        var boneRootBody = boneRoot.AddComponent(new Rigidbody { mass = 2f });
        boneRoot.AddComponent(new FixedJoint { connectedBody = root.GetComponent<Rigidbody>() });
        boneRoot.AddComponent(new CS_CenterOfMass { center = new Vector3(0, -1, 0) });
        var trunk = Piece(boneRoot, "col_trunk", Vector3.Zero);
        trunk.AddComponent(new BoxCollider { size = new Vector3(10, 6, 6) });

        var head = app.CreateChild(boneRoot, "head");
        head.transform.localPosition = new Vector3(7, 1, 0);
        var headBody = head.AddComponent(new Rigidbody { mass = 1f });
        head.AddComponent(new CharacterJoint { connectedBody = boneRootBody, anchor = new Vector3(-2, 0, 0) });
        var headPiece = Piece(head, "col_head", Vector3.Zero);
        headPiece.AddComponent(new SphereCollider { radius = 3f });

        var tail = app.CreateChild(boneRoot, "tail");
        tail.transform.localPosition = new Vector3(-7, 0, 0);
        tail.AddComponent(new Rigidbody { mass = 0.5f });
        tail.AddComponent(new HingeJoint { connectedBody = boneRootBody, axis = Vector3.UnitZ, anchor = new Vector3(2, 0, 0) });
        var tailPiece = Piece(tail, "col_tail", Vector3.Zero);
        tailPiece.AddComponent(new CapsuleCollider { radius = 1.5f, height = 5f, direction = 0 });

        var mesh = app.CreateChild(root, "mesh");
        mesh.AddComponent(new MeshRenderer { sharedMaterial = new Material("Lit") { name = "plush" } });
        mesh.AddComponent(new CS_ChangeTexture());

        root.AddComponent(new CS_Prize
        {
            boneRoot = boneRoot,
            mesh_0 = mesh,
            colliderObj_0 = trunk,
            colliderObj_1 = headPiece,
            colliderObj_2 = tailPiece,
        });
    });

    static GameObject Piece(GameObject bone, string name, Vector3 at)
    {
        var piece = bone.app.CreateChild(bone, name);
        piece.transform.localPosition = at;
        return piece;
    }
}
