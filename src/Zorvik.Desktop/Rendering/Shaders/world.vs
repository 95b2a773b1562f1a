#version 330
// World surfaces, drawn in instanced batches. Positions arrive in the engine's left-handed space already
// mirrored into OpenGL's right-handed one by the instance transform, so "ahead of the camera" is -Z here.

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in mat4 instanceTransform;

uniform mat4 mvp;             // view and projection (the model part is the instance transform)
uniform vec3 cameraPosition;  // world space
uniform vec3 cameraForward;   // world space, unit length
// Curved world: x = sideways bend, y = downward bend, z = sideways bias, w = downward bias. Geometry moves by
// bend * d^2, where d is its distance ahead of the camera beyond the bias. All zero: a flat world.
uniform vec4 curve;

out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragNormal;
out float fragDepth;

void main()
{
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    float ahead = -(world.z - cameraPosition.z);
    float dx = max(ahead - curve.z, 0.0);
    float dy = max(ahead - curve.w, 0.0);
    world.x += curve.x * dx * dx;
    world.y -= curve.y * dy * dy;

    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
    fragDepth = dot(world.xyz - cameraPosition, cameraForward);
    gl_Position = mvp * world;
}
