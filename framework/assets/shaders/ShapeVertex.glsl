// Inputs and outputs shared by the shape vertex programs (the drawing backend's attribute and
// uniform names). FrameworkShaders puts the version line and these chunks before each program.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;

out vec3 fragNormal;
out vec4 fragColor;
out float fragFade;

// A model-space normal in world space (inverse transpose, so scaled shapes shade right); zero
// when the model matrix is singular, which the shaded fragment program draws flat.
vec3 worldNormal(vec3 normal)
{
    mat3 m = mat3(matModel);
    return abs(determinant(m)) > 1e-12 ? transpose(inverse(m)) * normal : vec3(0.0);
}
